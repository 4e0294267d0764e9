/*
 * Tests fades, colour changes and flashes of single sprites. The fading controller is one shared
 * instance that handles several sprites, whereas the colour and flash components sit on the sprite
 * they change. Tests start an effect, run the game part of the way, and check the alpha, the
 * colour or the active state.
 */
namespace Orvo.Tests.Framework;

public sealed class SpriteFadeTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        """
        - { name: Fader, components: [SpriteFadingController] }
        - { name: Other, components: [SpriteRenderer] }
        - name: Holder
          children:
            - { name: A, components: [SpriteRenderer, SpriteColorInterpolation, SpriteFlash: { disableSpriteAtEnd: true }] }
        """
    );

    private static SpriteFadingController Fader => SpriteFadingController.Instance!;
    private SpriteRenderer Sprite => _game.Get<SpriteRenderer>("A");

    [Fact]
    public void TakesTheLastFadeToItsEndBeforeTheNext()
    {
        var ends = new List<string>();
        Fader.FadeOut(Sprite, 1, Ease.Linear, () => ends.Add("out"), unactiveSpriteOnFadeOut: true);
        _game.Run(0.5);
        // Starting the fade in first completes the unfinished fade out: its callback runs, the
        // alpha drops to 0 and the object is switched off. The new fade then starts from 0.
        Fader.FadeIn(Sprite, 1, Ease.Linear, () => ends.Add("in"));
        Assert.Equal((0f, false), (Sprite.Alpha, Sprite.SceneObject.IsActive));

        _game.Run(0.25);
        Fader.Stop(Sprite);
        _game.Run(1);
        // Stopping freezes the sprite where it is, a quarter of the way in, and drops the pending
        // callback, so "in" is never added.
        Assert.Equal(0.25, Sprite.Alpha, 0.01);
        Assert.Equal(["out"], ends);
    }

    [Fact]
    public void EachFadeOutKeepsItsOwnFlag()
    {
        var other = _game.Get<SpriteRenderer>("Other");
        // The two fades overlap, so a flag kept once for the controller would let the second call
        // switch off the first sprite too.
        Fader.FadeOut(Sprite, 1, Ease.Linear, null, unactiveSpriteOnFadeOut: false);
        Fader.FadeOut(other, 1, Ease.Linear, null, unactiveSpriteOnFadeOut: true);
        _game.Run(1.1);
        Assert.Equal((true, false), (Sprite.SceneObject.IsActive, other.SceneObject.IsActive));
    }

    [Fact]
    public void GoesFromRedToBlueThroughGreenOrStraight()
    {
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        _game.Get<SpriteColorInterpolation>("A").Interpolate(red, blue, 1, Ease.Linear);
        _game.Run(0.5);
        // Interpolate moves along the hue: halfway from red at 0 degrees to blue at 240 is 120,
        // pure green. The straight mix in InterpolationRGB gives (0.5, 0, 0.5) instead.
        Assert.Equal(0, Vector3.Distance(Vector3.UnitY, new(Sprite.Color.R, Sprite.Color.G, Sprite.Color.B)), 0.01);

        // Lets the first interpolation run out, so that it does not write to the colour during the
        // second.
        _game.Run(1);
        _game.Get<SpriteColorInterpolation>("A").InterpolationRGB(red, blue, 1, Ease.Linear);
        _game.Run(0.5);
        Assert.Equal(
            0,
            Vector3.Distance(new(0.5f, 0, 0.5f), new(Sprite.Color.R, Sprite.Color.G, Sprite.Color.B)),
            0.01
        );
    }

    [Fact]
    public void BlinksOutAndSwitchesItsParentOff()
    {
        _game.Get<SpriteFlash>("A").Flash();
        var alphas = new List<float>();
        // The condition doubles as a sampler: it records the alpha whenever it is evaluated, until
        // the parent goes inactive.
        var seconds = _game.RunUntil(() =>
        {
            alphas.Add(Sprite.Alpha);
            return !_game.Find("Holder").IsActive;
        });

        Assert.Equal(1.5, seconds, 0.03);
        // Counts the neighbouring samples that lie on different sides of 0.5, which is the number
        // of switches. It is odd, so a sprite that starts visible ends hidden.
        Assert.Equal(15, alphas.Zip(alphas.Skip(1)).Count(pair => pair.First > 0.5f != pair.Second > 0.5f));
    }

    public void Dispose() => _game.Dispose();
}
