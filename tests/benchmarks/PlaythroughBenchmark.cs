using System.Diagnostics;
using Orvo.Tests.Playthrough;

namespace Orvo.Benchmarks;

/// <summary>Plays the whole game three times in one run: the first for each scene's figures, and all for memory.</summary>
internal static class PlaythroughBenchmark
{
    private const int Passes = 3;
    private const int FirstFramesPerSample = 10;
    private const int LaterFramesPerSample = 60;
    private const double Megabyte = 1 << 20;
    private const double SecondsInMenu = 20;

    public static void Run()
    {
        using var desktop = new DesktopHost(new LaunchOptions(Path.GetTempPath()));
        var meter = new FrameMeter(desktop.Window) { FramesPerSample = FirstFramesPerSample };
        using var player = Player.Start("Benchmark", meter.Host);
        MemorySweeper.Start(desktop.Window.Surface);
        PrintHeading();

        meter.SceneEnded += PrintScene;
        player.Wait(SecondsInMenu);
        player.Click("Choices/Play");
        Story.Play(player);
        meter.SceneEnded -= PrintScene;

        meter.FramesPerSample = LaterFramesPerSample;
        var first = PrintMemory(player, pass: 1);
        var last = first;
        for (var pass = 2; pass <= Passes; pass++)
        {
            player.Click("Choices/Play");
            Story.Play(player);
            last = PrintMemory(player, pass);
        }

        Figure.Print(
            "Growth from the first pass to the last",
            Describe(last.Resident - first.Resident, last.Managed - first.Managed),
            "none"
        );
        using var process = Process.GetCurrentProcess();
        Figure.Print("Peak memory", $"{process.PeakWorkingSet64 / Megabyte, 8:0} MB", "400 MB");

        static void PrintScene(SceneFigures figures) => figures.Print();
    }

    private static void PrintHeading()
    {
        Console.WriteLine(
            $"""
            Each scene during its playthrough. One frame in {FirstFramesPerSample} is drawn and presented; the others give the logic's time,
            its bytes and the share of frames that allocate. A load ends with the first frame shown. No sound is mixed.
            The later passes, which are for memory alone, draw one frame in {LaterFramesPerSample}.
            """
        );
        SceneFigures.PrintHeading();
    }

    private static (long Resident, long Managed) PrintMemory(Player player, int pass)
    {
        // The last scene is swept away a few frames after the menu has opened.
        player.Wait(1);
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var resident = Environment.WorkingSet;
        Figure.Print($"Memory in the menu after pass {pass}", Describe(resident, managed), "");
        return (resident, managed);
    }

    private static string Describe(long resident, long managed) =>
        $"{resident / Megabyte, 8:0} MB, {managed / Megabyte:0.0} managed";
}
