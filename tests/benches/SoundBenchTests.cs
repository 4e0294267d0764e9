/*
 * Plays the sound benches through their buttons and checks the mixed samples, the voices and the
 * playlist's clock.
 */
namespace Orvo.Tests.Benches;

public sealed class SoundBenchTests
{
    [Fact]
    public void ThePausedDialIsSilentAndTheOtherButtonsAreHeard()
    {
        const string Dial = "Chap03_PhoneDial_Loop";
        using var game = Bench.Open("BenchSound");

        Assert.False(IsHeardAfter("Mute"));
        Assert.False(IsHeardAfter("Start"));
        // Silence alone wouldn't show that the dial had started, so its voices are checked as
        // well.
        Assert.True(Audio.HasVoices(Dial));
        Assert.False(IsHeardAfter("Stop"));
        Assert.False(Audio.HasVoices(Dial));
        Assert.True(IsHeardAfter("Ring"));
        Assert.False(IsHeardAfter("Hush"));
        Assert.True(IsHeardAfter("Unmute"));

        bool IsHeardAfter(string button)
        {
            game.Tap(button);
            // This first stretch is thrown away, so that the tail of an earlier sound isn't taken
            // for the button's own.
            game.Listen(0.1);
            return game.Listen(0.5).Any(sample => sample != Vector2.Zero);
        }
    }

    [Fact]
    public void OneSpriteAtATimeIsRaisedInTimeWithTheMusic()
    {
        using var game = Bench.Open("BenchBeat");
        var sprites = game.Find("Beats").Transform.Children.ToArray();
        game.Tap("Start");

        Assert.Equal(["", "One", "Two", "Three", "Four", "One"], game.Watch(2, Raised));
        game.RunUntil(() => Raised() == "Three");
        // The first sprite rises at the start and the second "Three" is the seventh rise, six
        // beats later: 6 * 60 / 140 is about 2.57 s.
        Assert.Equal(6 * 60 / 140d, Audio.Playlists[0].Time, 0.03);

        game.Tap("Stop");
        Assert.Equal([""], game.Watch(1, Raised));
        Assert.Equal(PlaylistState.Stopped, Audio.Playlists[0].State);

        // Two sprites raised at once would join into one name such as "OneTwo" and fail the
        // comparison.
        string Raised() =>
            string.Concat(sprites.Where(each => each.Position.Y > 0).Select(each => each.SceneObject.Name));
    }
}
