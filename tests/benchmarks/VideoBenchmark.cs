using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>A full-screen film in a window at 60 frames a second. It needs ffmpeg, to make the film.</summary>
internal static class VideoBenchmark
{
    private const string Scene = """
        - { name: Camera, components: [Camera] }
        - { template: video/cut-scenes, with: { clips: [test-card] } }
        """;

    public static void Run()
    {
        var content = new TestContent();
        content.Add("video/test-card.webp", MakeFilm());
        using var game = new WindowedGame(Scene, content);
        Host.Display.TargetFrameRate = 60;
        var player = Scenes.Find("FirstPlayer")!.Require<VideoPlayer>();
        var shown = new HashSet<long>();

        VideoController.Instance!.PlayVideos(["test-card"], loopLastClip: true);
        var isOver = false;
        player.LoopPointReached += _ => isOver = true;
        while (!isOver)
        {
            game.Frame();
            shown.Add(player.ShownFrame);
        }

        var dropped = Enumerable.Range(0, (int)player.FrameCount).Count(frame => !shown.Contains(frame));
        Figure.Print("720p video at 24 frames a second: dropped", $"{dropped} of {player.FrameCount}", "none");
    }

    private static byte[] MakeFilm()
    {
        var path = Path.GetTempFileName();
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [.. "-v error -y -f lavfi -i testsrc2=size=1280x720:rate=24 -t 10 -c:v libwebp -f webp".Split(' '), path]
        );
        ffmpeg.WaitForExit();
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
