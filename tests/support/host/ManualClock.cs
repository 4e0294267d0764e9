/*
 * Tells a time that moves only when a caller sets Seconds.
 */
namespace Orvo.Tests.Support;

public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }
    public DateTime LocalTime => new DateTime(2024, 1, 31, 15, 45, 2).AddSeconds(Seconds);
}
