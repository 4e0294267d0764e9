/*
 * Checks the order in which films play, the textures they show and where a timeline rests after a
 * stop. The tests act through the buttons and the clock, and read the players and objects of the
 * scene.
 */
namespace Orvo.Tests.Benches;

public sealed class VideoBenchTests
{
    private const string Outing = "pinglet-1987";

    [Theory]
    [InlineData("Direct", "Preload", true)]
    [InlineData("Preload", "Direct", false)]
    public void EitherToggleTakesOverAndChainsTheSameFilms(string earlier, string toggle, bool isNextPrepared)
    {
        using var game = Bench.Open("BenchVideo");
        game.Tap(earlier);
        game.Run(4);
        game.Tap(toggle);
        // Recording begins after the second toggle, so films that ended under the earlier one
        // aren't in the list.
        var ended = RecordEnds();

        game.Run(1);
        // This is what tells the two toggles apart; the films that follow are expected to be the
        // same.
        Assert.Equal(isNextPrepared, game.Get<VideoPlayer>("SecondPlayer").IsPrepared);
        game.RunUntil(() => ended.Count == 7);
        Assert.Equal([Outing, Outing, "leader", Outing, Outing, "test-card", Outing], ended);
    }

    [Fact]
    public void TwoFilmsTakeTurnsOnThePicture()
    {
        using var game = Bench.Open("BenchVideoSimple");
        var (first, second) = (game.Get<VideoPlayer>("FirstPlayer"), game.Get<VideoPlayer>("SecondPlayer"));
        game.Run(1);

        var shown = game.Watch(9, () => game.Get<RawImage>("Picture").Texture);

        // Watch adds a value only when it changes, so five entries mean four switches.
        Assert.Equal([first.Texture, second.Texture, first.Texture, second.Texture, first.Texture], shown);
    }

    [Fact]
    public void StoppingTheTimelineShowsItsFirstFrame()
    {
        using var game = Bench.Open("BenchTimeline");
        var (pinglet, gull) = (game.Find("Pinglet").Transform, game.Find("Gull"));
        game.Tap("Play");
        game.Run(2);
        Assert.Equal(0, pinglet.Position.X, 0.2);
        Assert.True(gull.IsActive);

        game.Tap("Stop");
        game.Run(1.5);
        // The position is compared exactly, and 1.5 s after the stop, so a timeline that played on
        // would fail.
        Assert.Equal((-4, false), (pinglet.Position.X, gull.IsActive));
    }

    private static List<string> RecordEnds()
    {
        // The handlers go on adding to this list after it is returned, which lets the caller wait
        // for its count to grow.
        var clips = new List<string>();
        foreach (var player in Scenes.FindAll<VideoPlayer>())
            player.LoopPointReached += ended => clips.Add(ended.Clip!.Name);
        return clips;
    }
}
