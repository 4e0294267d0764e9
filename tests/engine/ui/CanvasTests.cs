/*
 * Checks canvases by building small scenes from YAML text in a headless game and comparing pixels,
 * pointer hits and layout positions with numbers worked out by hand. Coordinates start at the
 * bottom left, and the expected values follow from a 1280 by 720 canvas scaled to the display. The
 * tests share no state: a scene is built, stepped where input needs it, and disposed at the end of
 * its test.
 */
namespace Orvo.Tests.Engine;

public sealed class CanvasTests
{
    /// <summary>
    /// The button sits 50 units in from the top right corner, and the scale is the smaller of
    /// width/1280 and height/720. At 1024x768 that is 0.8, so the canvas is 576 high with bars of
    /// 96, giving y = 768 - 96 - 40 = 632. At 2560x1080 it is 1.5 with side bars of 320, which
    /// fillsScreen removes: 2165 becomes 2485.
    /// </summary>
    [Theory]
    [InlineData("mode: Screen", 1280, 720, 1230, 670)]
    [InlineData("mode: Screen", 1024, 768, 984, 632)]
    [InlineData("mode: Screen", 2560, 1080, 2165, 1005)]
    [InlineData("mode: Screen, fillsScreen: true", 2560, 1080, 2485, 1005)]
    [InlineData("mode: Camera", 640, 360, 615, 335)]
    public void AClickLandsWhereTheButtonIsDrawn(string canvas, int width, int height, int x, int y)
    {
        using var game = TestGame.With(
            $$"""
            - name: Camera
              position: [30, 4, -10]
              components: [Camera: { background: "#000000" }]
            - name: Hud
              components: [Canvas: { {{canvas}} }, Raycaster, Recorder]
              children:
                - name: Corner
                  position: [-50, -50]
                  rect: { size: [12, 12], anchor: [1, 1] }
                  components: [Image: { color: "#ff0000" }, Button: { onClick: { target: Hud, call: Note, with: [hit] } }]
            """,
            new HeadlessHost { Display = { Size = new(width, height) } }
        );
        game.AssertPixels((x, y, "#ff0000"), (x - 12, y, "#000000"));

        // The second click lands 12 pixels left, past the half width of at most 9, so only the
        // first may leave a note.
        foreach (var offset in new[] { 0, 12 })
        {
            game.Pointer.MoveTo(new Vector2(x - offset, y));
            game.Pointer.Press();
            game.Pointer.Release();
            game.Step(3);
        }
        Assert.Single(game.Get<Recorder>("Hud").Notes);
    }

    [Fact]
    public void GroupsFadeClipsCutAndFillsShorten()
    {
        using var game = TestGame.With(
            """
            - name: Camera
              components: [Camera: { background: "#000000" }]
            - name: Hud
              components: [Canvas, Raycaster, CanvasGroup: { alpha: 0.5 }]
              children:
                - name: Window
                  rect: { size: [100, 100] }
                  components: [RectClip]
                  children: [{ name: Large, rect: { size: [300, 300] }, components: [Image] }]
                - name: Bar
                  position: [0, 200]
                  rect: { size: [200, 20] }
                  components: [Image: { fillAmount: 0.25, fillDirection: Left }]
            """
        );

        // Window spans x 590 to 690 and cuts Large there, for drawing and for hits alike. Bar
        // spans 540 to 740, and a quarter filled towards the left lights only 690 to 740. White at
        // alpha 0.5 over black gives 808080.
        game.AssertPixels((680, 360, "#808080"), (700, 360, "#000000"), (700, 560, "#808080"), (680, 560, "#000000"));
        Assert.NotNull(Raycaster.GraphicAt(new Vector2(680, 360)));
        Assert.Null(Raycaster.GraphicAt(new Vector2(700, 360)));
    }

    [Fact]
    public void TheFrontCanvasThatListensTakesThePointer()
    {
        using var game = TestGame.With(
            """
            - name: Front
              components: [Canvas: { sortingOrder: 2 }, Raycaster]
              children: [{ name: Round, components: [Image: { sprite: ui/close }] }]
            - name: Back
              components: [Canvas: { sortingOrder: 1 }, Raycaster, Image]
            """
        );
        // The offset applies to both axes, so 34 probes a corner of the sprite, which counts as a
        // hit until MinHitAlpha lets its transparent pixels through.
        string? NameAt(float offset) => Raycaster.GraphicAt(Screen.Size / 2 + new Vector2(offset))?.SceneObject.Name;
        Assert.Equal("Round", NameAt(34));

        game.Get<Image>("Round").MinHitAlpha = 0.1f;
        Assert.Equal(("Round", "Back"), (NameAt(0), NameAt(34)));

        game.Get<Raycaster>("Front").Enabled = false;
        Assert.Equal("Back", NameAt(0));
    }

    [Fact]
    public void ALayoutStacksActiveChildrenAndTakesTheirHeight()
    {
        using var game = TestGame.With(
            """
            - name: List
              components: [VerticalLayout: { spacing: 10, padding: 5 }]
              children:
                - { name: Frame, rect: stretch }
                - { name: Hidden, active: false, rect: { size: [10, 500] } }
                - { name: Words, components: [TextLabel: { text: "a\nb", fontSize: 20 }] }
                - { name: Last, rect: { size: [10, 32] } }
            """
        );

        // Padding 5 + Words 48 + spacing 10 + Last 32 + padding 5 makes 100. Hidden adds nothing,
        // and the stretched Frame takes the resulting height instead of a place in the stack. From
        // the top at 50, Words is centred at 50 - 5 - 24 = 21.
        Assert.Equal(100, ((RectTransform)game.Find("Frame").Transform).Rect.Height, 0.01);
        Assert.Equal(21, game.Find("Words").Transform.Position.Y, 0.01);
        Assert.Equal(-29, game.Find("Last").Transform.Position.Y, 0.01);
    }
}
