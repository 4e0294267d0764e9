using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>Times fresh processes from their launch until they have shown the loading screen, then the title screen.</summary>
internal static class LaunchBenchmark
{
    public const string ChildArgument = "--open-the-game";

    private const int Launches = 5;

    public static void Run()
    {
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch()).ToList();
        Print("Launch to the first frame", [.. launches.Select(times => times.FirstFrame)], "1.5 s");
        Print("Launch to the title screen", [.. launches.Select(times => times.Title)], "");
    }

    public static void OpenTheGame()
    {
        using var game = new WindowedGame();
        foreach (var scene in Project.Current.Scenes.Take(2))
        {
            game.RunUntilOpen(scene);
            Console.WriteLine(scene);
        }
    }

    private static void Print(string what, double[] seconds, string goal) =>
        Figure.Print(what, $"{Figure.Median(seconds), 8:0.000} s", goal);

    private static (double FirstFrame, double Title) Launch()
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, ChildArgument)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var times = (NextScene(), NextScene());
        child.WaitForExit();
        return times;

        double NextScene() =>
            child.StandardOutput.ReadLine() is null
                ? throw new HostException(child.StandardError.ReadToEnd())
                : clock.Elapsed.TotalSeconds;
    }
}
