/*
 * Checks what cameras put on the screen or on a texture, by opening small scenes through
 * Pictures.Open and reading single pixels. With the default camera on 1280 x 720 pixels, one unit
 * is 100 pixels, (640, 360) is the world's origin and y goes up; the pixel positions follow from
 * that.
 */
using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class CameraTests
{
    [Fact]
    public void DrawsThingsWhereThePointerFindsThem()
    {
        using var game = Open(
            "- { name: Dot, position: [2, 1], scale: 0.1, components: [SpriteRenderer: { sprite: square }] }",
            "Camera: { viewport: [0.5, 0.25, 0.5, 0.5], orthographicSize: 3, background: '#0000ff' }",
            new(1024, 768)
        );
        var camera = game.Get<Camera>("Camera");
        camera.Transform.PositionXY = new Vector2(1, 1);
        camera.Transform.Rotation = 90;

        // The viewport is 512 x 384 pixels from (512, 192), with its middle at (768, 384). Six
        // units over 384 pixels make 64 a unit. The quarter turn puts the Dot, one unit to the
        // camera's right in the world, one unit below the middle: 384 - 64 = 320.
        Assert.Equal(0, Vector2.Distance(new(768, 320), camera.WorldToScreen(new Vector2(2, 1))), 0.01);
        Assert.Equal(0, Vector2.Distance(new(2, 1), camera.ScreenToWorld(new(768, 320)).XY), 0.01);
        game.AssertPixels((768, 320, White), (512, 192, Blue), (511, 192, Black), (512, 191, Black));
    }

    [Fact]
    public void DrawsItsLayersOverCamerasOfLowerDepth()
    {
        using var game = Open(
            """
            - { name: Back, components: [Camera: { depth: -1, cullingMask: Default }] }
            - { name: Wall, scale: 2, components: [SpriteRenderer: { sprite: square, sortingOrder: 9 }] }
            - { name: Sign, layer: Interface, components: [SpriteRenderer: { sprite: halves }] }
            """,
            "Camera: { cullingMask: Interface }"
        );
        // Sign wins at 630 despite Wall's sorting order of 9, as camera depth counts first. At 560
        // Wall still shows, so the upper camera leaves the lower one's picture standing.
        game.AssertPixels((630, 360, Red), (560, 360, White));
    }

    [Fact]
    public void DrawsOnATextureWithTheSettingsItHadWhenAsked()
    {
        using var game = Open(
            """
            - { name: Far, position: [50, 0], components: [SpriteRenderer: { sprite: halves }] }
            - { name: Spy, position: [50, 0], components: [Camera: { enabled: false, orthographicSize: 0.5 }] }
            - { name: Monitor, rect: { size: 4 }, components: [RawImage] }
            """
        );
        var (spy, texture) = (game.Get<Camera>("Spy"), new RenderTexture(new(64, 64)));
        game.Get<RawImage>("Monitor").Texture = spy.TargetTexture = texture;
        // The target and viewport change after Render but before any pixel is read, and the
        // texture must still hold the full view.
        spy.Render();
        (spy.TargetTexture, spy.Viewport) = (null, new Rect(0, 0, 0.1f, 0.1f));
        game.AssertPixels((450, 550, Red), (830, 170, Blue));

        texture.Release();
        game.AssertPixels((450, 550, Black));
    }

    [Fact]
    public void DrawsLines()
    {
        using var game = Open(
            "- { name: A, components: [LineRenderer: { points: [[0, 0], [2, 0], [0, 2]], closed: true }] }"
        );
        // (740, 460) is the middle of the slanted side, (640, 460) is on the side that closed
        // adds, and (700, 420) is inside, which is not filled.
        game.AssertPixels((740, 360, White), (740, 460, White), (640, 460, White), (700, 420, Black));
    }

    [Fact]
    public void TellsRenderersWhenTheyComeIntoViewWithoutDrawing()
    {
        using var game = Open("- { name: A, position: [7, 0], components: [SpriteRenderer: { sprite: square }] }");
        var renderer = game.Get<SpriteRenderer>("A");
        var changes = new List<bool>();
        renderer.VisibilityChanged += changes.Add;
        Assert.False(renderer.IsVisible);

        // The view reaches 6.4 units to the right. The square is one unit wide, so its left edge
        // goes from 6.5 to 6.3.
        renderer.Transform.PositionXY = new Vector2(6.8f, 0);
        game.Step(2);
        renderer.Enabled = false;
        Assert.Equal([true, false], changes);
    }
}
