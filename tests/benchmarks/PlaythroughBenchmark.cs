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
    private const string LoadFile = "/proc/loadavg";

    // The graphics cache lets go of what has not been drawn for 4 s.
    private const double SecondsToSettle = 5;

    // What a pass keeps is the least that is resident while the menu stands: one reading would also count the buffers
    // that the driver holds for a moment, a few megabytes that come and go.
    private const int MenuReadings = 5;

    public static void Run()
    {
        var saves = Directory.CreateTempSubdirectory("pelmar-benchmark-");
        try
        {
            Play(saves.FullName);
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    private static void Play(string dataFolder)
    {
        var startLoad = LoadAverage();
        using var desktop = new DesktopHost(new LaunchOptions(dataFolder));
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
        var surface = desktop.Window.Surface;
        var menus = new List<(long Resident, long Managed)> { PrintMemory(player, surface, pass: 1) };
        for (var pass = 2; pass <= Passes; pass++)
        {
            player.Click("Choices/Play");
            Story.Play(player);
            menus.Add(PrintMemory(player, surface, pass));
        }

        PrintGrowth(menus[0], menus[1], "from the first pass to the second", "");
        PrintGrowth(menus[1], menus[^1], "from the second pass to the last", "2 MB, 2 MB");
        using var process = Process.GetCurrentProcess();
        Figure.Print("Peak memory", $"{process.PeakWorkingSet64 / Megabyte, 8:0} MB", "400 MB");
        meter.Peak.Print();
        Figure.Print("Load average at the start and at the end", $"{startLoad} / {LoadAverage()}", "");

        static void PrintScene(SceneFigures figures) => figures.Print();
    }

    private static void PrintHeading()
    {
        Console.WriteLine(
            $"""
            Each scene during its playthrough. One frame in {FirstFramesPerSample} is drawn and presented; the others give the logic's time,
            its bytes and the share of frames that allocate. The longest frame, drawn or not, is taken after the scene's
            first second. A load ends when the scene's curtain may lift: its frames until then, each drawn, are not among
            the others, and the longest of them is shown apart. Sound is mixed between the frames, as a device would.
            The later passes, which are for memory alone, draw one frame in {LaterFramesPerSample}. Memory in the menu is the least of
            {MenuReadings} readings a second apart.
            """
        );
        SceneFigures.PrintHeading();
    }

    private static (long Resident, long Managed) PrintMemory(Player player, Surface surface, int pass)
    {
        // The last scene is swept away a few frames after the menu has opened, its textures a little later.
        player.Wait(SecondsToSettle);
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var resident = Environment.WorkingSet;
        for (var reading = 1; reading < MenuReadings; reading++)
        {
            player.Wait(1);
            resident = Math.Min(resident, Environment.WorkingSet);
        }
        var held =
            $", {surface.TextureBytes / Megabyte:0} textures, {MediaMemory.Pictures / Megabyte:0} pictures, {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0} committed";
        Figure.Print($"Memory in the menu after pass {pass}", Describe(resident, managed) + held, "");
        return (resident, managed);
    }

    private static void PrintGrowth(
        (long Resident, long Managed) before,
        (long Resident, long Managed) after,
        string when,
        string goal
    ) =>
        Figure.Print(
            $"Growth {when}",
            Describe(after.Resident - before.Resident, after.Managed - before.Managed),
            goal
        );

    // Other work on the machine slows the frames, so the figures say how busy it was.
    private static string LoadAverage() =>
        File.Exists(LoadFile) ? string.Join(' ', File.ReadAllText(LoadFile).Split(' ').Take(3)) : "unknown";

    private static string Describe(long resident, long managed) =>
        $"{resident / Megabyte, 8:0} MB, {managed / Megabyte:0.0} managed";
}
