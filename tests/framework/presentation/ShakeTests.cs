/*
 * Checks how long a camera shake lasts in each of its forms, and that it moves two cameras alike
 * without changing their depth. The shake is requested during a pause, and timing starts only once
 * the pause is lifted. IsAtRest both ends the wait and checks the cameras each time it is called.
 */
namespace Orvo.Tests.Framework;

public sealed class ShakeTests
{
    /// <summary>
    /// The null entry between the cameras must not keep Far from shaking.
    /// </summary>
    private const string Scene = """
        - { name: Near, position: [0, 0, -10], components: [Camera] }
        - { name: Far, position: [0, 0, -20], components: [Camera] }
        - name: Shaker
          components:
            - ShakePostEffectController:
                { cameras: [Near, null, Far], defaultPreset: { screenShakeIntensity: 50, screenShakeReductionInSpeed: 100 } }
        """;

    [Theory]
    [InlineData("decaying", 0.5)]
    [InlineData("timed", 1.5)]
    [InlineData("progressive", 3)]
    [InlineData("progressive at once", 0.5)]
    public void AShakeLastsItsTimeNotCountingAPauseAndLeavesEachCameraAtItsDepth(string kind, double seconds)
    {
        using var game = TestGame.With(Scene);
        var (shaker, near, far) = (
            ShakePostEffectController.Instance!,
            game.Find("Near").Transform,
            game.Find("Far").Transform
        );
        // Decaying takes 50 / 100 = 0.5 s and progressive 1 + 1 + 1 = 3 s, while three zero times
        // still give the 0.5 s decay.
        Action shake = kind switch
        {
            "decaying" => () => shaker.Shake(null),
            "timed" => () => shaker.Shake(50, 100, 1.5f),
            "progressive" => () => shaker.Shake(null, 1, 1, 1),
            _ => () => shaker.Shake(null, 0, 0, 0),
        };

        shaker.Pause(true);
        shake();
        game.Run(2);
        Assert.Equal(Vector2.Zero, near.PositionXY);
        shaker.Pause(false);
        // The shake must have moved the cameras by now, or the wait below would end at once with
        // both still at zero.
        game.Step(2);

        Assert.Equal(seconds, game.RunUntil(IsAtRest), 0.05);

        bool IsAtRest()
        {
            Assert.Equal((near.PositionXY.WithZ(-10), near.PositionXY.WithZ(-20)), (near.Position, far.Position));
            Assert.InRange(near.Position.X, -0.5f, 0.5f);
            return near.PositionXY == Vector2.Zero;
        }
    }
}
