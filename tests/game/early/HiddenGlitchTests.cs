/*
 * Checks that a cloud shrinks from scale 5 to 1 over two seconds and that disabling it halfway
 * stops the change.
 */
namespace Orvo.Tests.Game;

public sealed class HiddenGlitchTests
{
    [Fact]
    public void TheCloudShrinksToNormalUnlessItIsDisabledOnTheWay()
    {
        using var game = TestGame.With(
            "- { name: Cloud, scale: 5, components: [HiddenGlitch: { restoreDuration: 2 }] }"
        );
        var cloud = game.Get<HiddenGlitch>("Cloud");
        cloud.RestoreNormal();
        game.Run(1);
        cloud.Enabled = false;
        game.Run(2);
        Assert.InRange(cloud.Transform.LocalScale.X, 1.5, 4);

        // The component is still disabled here, so this call has to start the shrinking from that
        // state. The result must be exactly 1, not just close to it.
        cloud.RestoreNormal();
        game.Run(2.1);
        Assert.Equal(Vector3.One, cloud.Transform.LocalScale);
    }
}
