/*
 * Turns a cardboard wheel at various speeds and checks the rubbing sound that goes with it. Volume
 * and pitch belong to the sound's channel and carry over from one speed to the next, so the order
 * of the rows matters.
 */
namespace Orvo.Tests.Game;

public sealed class WheelCardboardTests
{
    private const string Rubbing = "Chap03_WheelCardboardLoop";

    [Fact]
    public void TheRubbingFollowsTheSpeedOfTurningAndEndsWithTheDrag()
    {
        using var game = TestGame.With(
            "- { name: Wheel, components: [WheelCardboard: { minPitch: 1, maxPitch: 2, maxPitchVelocity: 10 }] }"
        );
        var wheel = game.Get<WheelCardboard>("Wheel");
        var channel = Audio.Group(Rubbing)!.Channel;
        wheel.OnBeginDialDrag();

        // Direction does not count: pitch is 1 plus a tenth of the speed, so -2.5 gives 1.25 and 8
        // gives 1.8. At 0 the sound is silent, and 0.53 and 1.27 are left over from the slowing
        // down.
        foreach (
            var (perFrame, isHeard, volume, pitch) in new[]
            {
                (0.3f, false, 1, 1),
                (-2.5f, true, 0.5f, 1.25f),
                (8, true, 1, 1.8f),
                (0, false, 0.53f, 1.27f),
                (-2.5f, true, 0.5f, 1.25f),
            }
        )
        {
            for (var frame = 0; frame < 6; frame++)
            {
                wheel.Transform.LocalRotation += perFrame;
                game.Step();
            }
            Assert.Equal(isHeard, Audio.IsPlaying(Rubbing));
            Assert.Equal(volume, channel.Volume, 0.01);
            Assert.Equal(pitch, channel.Pitch, 0.01);
        }

        wheel.OnEndDialDrag();
        Assert.Equal((false, 1, 1), (Audio.HasVoices(Rubbing), channel.Volume, channel.Pitch));
    }
}
