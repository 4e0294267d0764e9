/*
 * Counts seconds from its own creation with a stopwatch, so that setting the system's clock
 * affects LocalTime but not Seconds.
 */
using System.Diagnostics;

namespace Orvo.Desktop;

internal sealed class SystemClock : IClock
{
    private readonly Stopwatch _sinceLaunch = Stopwatch.StartNew();

    public double Seconds => _sinceLaunch.Elapsed.TotalSeconds;
    public DateTime LocalTime => DateTime.Now;
}
