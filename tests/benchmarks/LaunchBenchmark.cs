using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>Times the real executable from its launch until its first frame has been shown.</summary>
internal static class LaunchBenchmark
{
    private const int Launches = 5;

    // Boot logs this a few frames after its first, so the figure errs on the slow side.
    private const string MenuIsAskedFor = "Menus Load";

    public static void Run()
    {
        var seconds = Enumerable.Range(0, Launches).Select(_ => Launch()).ToList();
        Figure.Print("Launch to the first frame", $"{Figure.Median(seconds), 8:0.000} s", "1.5 s");
    }

    private static double Launch()
    {
        var saves = Directory.CreateTempSubdirectory();
        var executable = Path.Combine(AppContext.BaseDirectory, "pelmar");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(executable, ["--data-dir", saves.FullName]) { RedirectStandardError = true }
        )!;
        try
        {
            for (var line = ""; !line.EndsWith(MenuIsAskedFor); )
                line = game.StandardError.ReadLine() ?? throw new HostException($"The game did not start: {line}");
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            saves.Delete(recursive: true);
        }
    }
}
