/*
 * Floats a crate in a tank until it settles, then lifts the tank by one unit and checks that the
 * crate settles one unit higher.
 */
namespace Orvo.Tests.Engine;

public sealed class WaterTests
{
    /// <summary>
    /// The water's top is at -2 + 4 / 2 = 0. The crate, 1 high, rests with 1 / buoyancy of its
    /// height under water, so its centre comes to 0.5 - 1 / buoyancy: 0 for 2 and 0.25 for 4. Its
    /// mass of 3 plays no part.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 0.25f)]
    public void ABodyComesToRestAtTheDepthThatBuoyancyGivesAndRisesWithTheWater(float buoyancy, float height)
    {
        using var game = TestGame.With(
            $$"""
            - { name: Camera, components: [Camera: { background: "#000000" }] }
            - name: Tank
              position: [0, -2]
              components: [WaterSurface: { size: [6, 4], color: "#0000ff", buoyancy: {{buoyancy}}, swell: 0 }, WaterSimulation]
            - { name: Crate, position: [0, 2], components: [BoxCollider2D, Rigidbody2D: { mass: 3 }] }
            """
        );
        var crate = game.Find("Crate").Transform;

        game.Run(8);
        Assert.Equal(height, crate.Position.Y, 0.02f);
        game.AssertPixels((400, 340, "#0000ff"), (400, 380, "#000000"));

        game.Find("Tank").Transform.PositionXY += Vector2.UnitY;
        game.Run(8);
        Assert.Equal(height + 1, crate.Position.Y, 0.02f);
    }
}
