using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>What one run of some work costs: the median of its time, and what it allocates on average.</summary>
internal readonly record struct Figure(double Milliseconds, long Bytes)
{
    // Long enough for the compiler to have optimised whatever is hot.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static Figure Of(Action work, int runs = 300)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp; )
            work();

        var times = new double[runs];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return new Figure(
            Bytes: (GC.GetAllocatedBytesForCurrentThread() - allocated) / runs,
            Milliseconds: Median(times)
        );
    }

    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 50);

    public static double Percentile(IReadOnlyCollection<double> values, int percent) =>
        values.Order().ElementAt(values.Count * percent / 100);

    public static void Print(string what, string result, string goal) =>
        Console.WriteLine($"{what, -60} {result, -28} {(goal.Length > 0 ? $"goal: {goal}" : "")}".TrimEnd());

    public void Print(string what, string goal = "") =>
        Print(what, $"{Milliseconds, 8:0.000} ms {Bytes, 8} bytes", goal);
}
