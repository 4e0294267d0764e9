using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class RehearsalTests
{
    // Screen positions have y up: the top left corner is near y = 719.
    private static readonly (int X, int Y) Corner = (3, 716);

    [Theory]
    [InlineData("- { name: A, active: false, components: [SpriteRenderer: { sprite: square }] }")]
    [InlineData("- { name: A, components: [SpriteRenderer: { sprite: square, color: '#ffffff00' }] }")]
    [InlineData("- { name: A, position: [40, 0], components: [SpriteRenderer: { sprite: panel, drawMode: Sliced }] }")]
    [InlineData("- { name: A, components: [SpriteRenderer: { sprite: blocks, enabled: false, drawMode: Tiled }] }")]
    [InlineData("- { name: A, components: [ParticleEmitter: { sprite: disc, emissionRate: 0 }] }")]
    [InlineData(
        """
            - { name: A, position: [30, 0], components: [SpriteRenderer: { sprite: square, maskInteraction: Inside }] }
            - { name: Mask, active: false, components: [SpriteMask: { sprite: disc }] }
            """
    )]
    [InlineData(
        """
            - name: Menu
              components: [Canvas]
              children: [{ name: Panel, active: false, rect: { size: 50 }, components: [Image: { sprite: square }] }]
            """
    )]
    public void DrawsWhatMayComeToShowInTheCornerAlone(string objects)
    {
        using var game = Open(objects);
        using var surface = game.Draw();
        Assert.Equal(Color.Black, surface.PixelAt(Corner.X, Corner.Y));

        surface.Rehearse();
        Assert.NotEqual(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(640, 360), (1000, 700), (12, 700), (3, 100)])
            Assert.Equal(Color.Black, surface.PixelAt(x, y));
    }

    [Fact]
    public void GradesWithAStandInUntilTheTableComes()
    {
        using var game = Open("", "Camera, ColorLookupEffect: { enabled: false }");
        using var surface = game.Draw();
        surface.Rehearse();
        Assert.NotEqual(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
    }

    [Fact]
    public void LeavesOutWhatNoCameraShows()
    {
        using var game = Open(
            "- { name: A, layer: Interface, active: false, components: [SpriteRenderer: { sprite: square }] }",
            "Camera: { cullingMask: Default }"
        );
        using var surface = game.Draw();
        surface.Rehearse();
        Assert.Equal(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
    }
}
