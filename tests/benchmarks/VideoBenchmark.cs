/*
 * Plays one clip through once in a real window and counts the frames of it that were never shown.
 * After each presented frame the loop notes the number the player reports, and the numbers missing
 * at the end are the dropped ones.
 */
namespace Orvo.Benchmarks;

/// <summary>The largest film that the game ships, full screen in a window at 60 frames a second.</summary>
internal static class VideoBenchmark
{
    private const string Clip = "repairs";

    private const string Scene = $$"""
        - { name: Camera, components: [Camera] }
        - { template: video/cut-scenes, with: { clips: [{{Clip}}] } }
        """;

    public static void Run()
    {
        using var game = new WindowedGame(Scene, new TestContent());
        Host.Display.TargetFrameRate = 60;
        var player = Scenes.Find("FirstPlayer")!.Require<VideoPlayer>();
        var shown = new HashSet<long>();

        // Looping the only clip makes the player raise LoopPointReached at its end, which is what
        // ends the loop below.
        VideoController.Instance!.PlayVideos([Clip], loopLastClip: true);
        var isOver = false;
        player.LoopPointReached += _ => isOver = true;
        while (!isOver)
        {
            game.Frame();
            shown.Add(player.ShownFrame);
        }

        var clip = Assets.Load<VideoClip>(Clip)!;
        // A frame shown over several presents counts once in the set, and numbers outside the clip
        // are not looked up.
        var dropped = Enumerable.Range(0, (int)player.FrameCount).Count(frame => !shown.Contains(frame));
        Figure.Print(
            $"{clip.Size.X} x {clip.Size.Y} video at {clip.FrameRate:0} frames a second: dropped",
            $"{dropped} of {player.FrameCount}",
            "none"
        );
    }
}
