/*
 * Checks how sprite renderers, masks and sorting groups come out as pixels, and when the pictures
 * behind them are made. The drawing tests open a scene through Pictures.Open and read single
 * pixels, often on both sides of an edge. On the default 1280 x 720 screen one unit is 100 pixels,
 * the origin is at (640, 360) and y goes up, so a 100-pixel sprite there covers 590 to 689 across
 * and 310 to 409 upwards. The tests of background work hold back the host's jobs and count them
 * instead.
 */
using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class SpriteTests
{
    /// <summary>
    /// The sliced panel covers 440 to 839 across and 160 to 559 upwards. (455, 175) is 15 pixels
    /// in, past borders that keep their 10 pixels, and so red; borders stretched fourfold would
    /// make it white. (455, 535) is within the 30 pixels at the top. Tiled halves start at 440 and
    /// change colour every 50 pixels, so 550 is red and 600 blue, where a stretched picture would
    /// be red at both. A small sprite covers 608 to 671, so 672 is already black.
    /// </summary>
    [Theory]
    [InlineData("sprite: halves", 639, 360, Red)]
    [InlineData("sprite: halves", 640, 409, Blue)]
    [InlineData("sprite: halves", 640, 410, Black)]
    [InlineData("sprite: halves, flipX: true", 639, 360, Blue)]
    [InlineData("sprite: sheet.1", 640, 459, Blue)]
    [InlineData("sprite: sheet.0", 689, 360, Red)]
    [InlineData("sprite: sheet.0", 690, 360, Black)]
    [InlineData("sprite: square, color: '#00ff0080'", 640, 360, "#008000")]
    [InlineData("sprite: square, material: { color: '#ff0000', floats: { _FlashAmount: 0.5 } }", 640, 360, "#ff8080")]
    [InlineData("sprite: panel, drawMode: Sliced, size: [4, 4]", 455, 175, Red)]
    [InlineData("sprite: panel, drawMode: Sliced, size: [4, 4]", 455, 535, White)]
    [InlineData("sprite: halves, drawMode: Tiled, size: [4, 1]", 550, 360, Red)]
    [InlineData("sprite: halves, drawMode: Tiled, size: [4, 1]", 600, 360, Blue)]
    [InlineData("sprite: small-halves", 639, 360, Red)]
    [InlineData("sprite: small-halves", 671, 391, Blue)]
    [InlineData("sprite: small-halves", 672, 360, Black)]
    [InlineData("sprite: small-halves", 640, 392, Black)]
    [InlineData("sprite: small-sheet.0", 671, 360, Blue)]
    [InlineData("sprite: small-sheet.0", 672, 360, Black)]
    [InlineData("sprite: small-halves, drawMode: Tiled, size: [1.28, 0.64]", 640, 360, Red)]
    [InlineData("sprite: small-halves, drawMode: Tiled, size: [1.28, 0.64]", 703, 360, Blue)]
    [InlineData("sprite: small-halves, drawMode: Tiled, size: [2.56, 1.28]", 704, 392, Red)]
    [InlineData("sprite: small-halves, drawMode: Tiled, size: [2.56, 1.28]", 767, 423, Blue)]
    [InlineData("sprite: small-halves, drawMode: Sliced, size: [1.28, 0.64]", 703, 360, Blue)]
    [InlineData("sprite: small-halves, drawMode: Sliced, size: [1.28, 0.64]", 704, 360, Black)]
    public void DrawsAsItsFieldsSay(string fields, int x, int y, string color)
    {
        using var game = Open($"- {{ name: A, components: [SpriteRenderer: {{ {fields} }}] }}");
        game.AssertPixels((x, y, color));
    }

    /// <summary>
    /// The picture is enlarged 3, 4 and 3 times (1920 / 1280 x 2 = 3). The two pixels that meet at
    /// the seam must be pure red and pure blue, which a smoothed enlargement of the 100-pixel
    /// picture would blend.
    /// </summary>
    [Theory]
    [InlineData(3840, 1)]
    [InlineData(1280, 4)]
    [InlineData(1920, 2)]
    public void StaysSharpWhenEnlarged(int width, int scale)
    {
        var height = width * 9 / 16;
        using var game = Open(
            $"- {{ name: A, scale: {scale}, components: [SpriteRenderer: {{ sprite: halves }}] }}",
            screen: new(width, height)
        );
        game.AssertPixels((width / 2 - 1, height / 2, Red), (width / 2, height / 2, Blue));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1920)]
    [InlineData(2560)]
    public void KeepsPixelatedBlocksWholeAtAnySize(int width)
    {
        // One block is 25 pixels at a width of 1280, 37.5 at 1920 and 50 at 2560. The middle size
        // matters, as block edges then fall between pixels.
        var (height, block) = (width * 9 / 16, width / 1280f * 25);
        using var game = Open(
            "- { name: A, components: [SpriteRenderer: { sprite: blocks }] }",
            screen: new(width, height)
        );
        var middle = width / 2;

        // Screen rows count from the bottom; this is the sprite's top row of blocks.
        var row = (int)(height / 2 + 1.5f * block);
        // At 1920 the third block of the row runs from 960 to 997.5. The casts cut 37.5 to 37, so
        // 996 is still red and 998 is in the blue block after it.
        game.AssertPixels(
            (middle - 1, row, Blue),
            (middle, row, Red),
            (middle - (int)block, row, Blue),
            (middle + (int)block - 1, row, Red),
            (middle + (int)block + 1, row, Blue),
            (middle, row - (int)block, Blue)
        );
    }

    [Fact]
    public void IsRasterisedInTheBackgroundAndOnlyForAHostThatDraws()
    {
        using (var blind = TestGame.With("[]"))
        {
            // From here on the host queues its jobs in HeldWork instead of running them. This host
            // has no surface, so loading a sprite must queue none.
            blind.Host.HeldWork = [];
            Assets.Load<Sprite>("ui/lock");
            Assert.Empty(blind.Host.HeldWork);
        }

        using var surface = Surface.InMemory();
        using var game = TestGame.With(
            "- { name: A, components: [Camera, SpriteRenderer: { sprite: ui/lock }] }",
            new HeadlessHost { Display = new() { Surface = surface } }
        );
        // Holding starts only after the scene is open, so the job found below comes from the
        // enlargement and not from the first picture.
        game.Host.HeldWork = [];
        game.Find("A").Transform.LocalScale = new Vector3(4);
        // Three frames pass with the job still held: they must go on drawing with what there is,
        // and must not queue the same job again.
        game.Step(3);
        var standIn = surface.ToPng();

        // Assert.Single returns the one held job, which is then run by hand; the next frame picks
        // up its result and looks different.
        Assert.Single(game.Host.HeldWork)();
        game.Step();
        Assert.NotEqual(standIn, surface.ToPng());
    }

    // A host may skip drawing some frames; a scene that loads meanwhile is still made ready for its screen.
    [Fact]
    public void IsMadeReadyForTheLastScreenWhileAFrameIsNotDrawn()
    {
        using var surface = Surface.InMemory();
        using var game = TestGame.With("[]", new HeadlessHost { Display = new() { Surface = surface } });
        game.Step();
        // The step before this drew on a surface, which tells the engine the screen to prepare
        // for. Without a surface from the start, the same load would queue nothing.
        game.Host.Display.Surface = null;
        game.Step();

        game.Host.HeldWork = [];
        Assets.Load<Sprite>("ui/lock");
        Assert.Single(game.Host.HeldWork);
    }

    /// <summary>
    /// One file is cut off inside its markup, one is a truncated PNG and one does not exist. In
    /// each case the scene still opens, nothing is drawn and the error is logged exactly once.
    /// </summary>
    [Theory]
    [InlineData("cut", "content/sprites/cut.svg")]
    [InlineData("stub", "content/sprites/stub.png")]
    [InlineData("absent", "no Sprite 'absent'")]
    public void GoesOnWithoutADamagedSprite(string sprite, string error)
    {
        using var game = Open($"- {{ name: A, components: [SpriteRenderer: {{ sprite: {sprite} }}] }}");
        game.AssertPixels((640, 360, Black));
        Assert.Equal(1, game.Log.ExpectError(error));
    }

    /// <summary>
    /// The disc has a radius of 50 pixels. (595, 315) is 45 left of and 45 below its centre, about
    /// 64 away, so it is on the square but off the disc. A mask in a SortingGroup of its own does
    /// not reach A, which then shows whole.
    /// </summary>
    [Theory]
    [InlineData("Inside", "", White, Black)]
    [InlineData("Outside", "", Black, White)]
    [InlineData("Outside", ", SortingGroup", White, White)]
    public void ShowsThroughMasks(string interaction, string group, string middle, string corner)
    {
        using var game = Open(
            $$"""
            - { name: A, components: [SpriteRenderer: { sprite: square, maskInteraction: {{interaction}} }] }
            - { name: Mask, components: [SpriteMask: { sprite: disc }{{group}}] }
            """
        );
        game.AssertPixels((640, 360, middle), (595, 315, corner));
    }

    [Fact]
    public void ShowsOutsideMasksOnlyWhereNoneIs()
    {
        using var game = Open(
            """
            - { name: A, scale: 3, components: [SpriteRenderer: { sprite: square, maskInteraction: Outside }] }
            - { name: Left, position: [-0.3, 0], components: [SpriteMask: { sprite: disc }] }
            - { name: Right, position: [0.3, 0], components: [SpriteMask: { sprite: disc }] }
            """
        );
        // The discs are centred at 610 and 670 and overlap in the middle. 640 is under both, 590
        // and 690 under one each, and all three must be hidden: two masks do not cancel each other
        // out. The last two points are on the square but clear of both discs.
        game.AssertPixels(
            (640, 360, Black),
            (590, 360, Black),
            (690, 360, Black),
            (640, 440, White),
            (510, 360, White)
        );
    }

    // Renderers in a row under the same masks share a layer; the next, under others or none, is masked apart.
    [Fact]
    public void MasksRenderersInARowAsEachAlone()
    {
        using var game = Open(
            """
            - { name: A, components: [SpriteRenderer: { sprite: square, color: "#ff0000", maskInteraction: Inside }] }
            - { name: B, position: [0.5, 0], components: [SpriteRenderer: { sprite: square, color: "#0000ff", sortingOrder: 1, maskInteraction: Inside }] }
            - { name: C, position: [3, 0], components: [SpriteRenderer: { sprite: square, sortingOrder: 2, maskInteraction: Inside }] }
            - { name: D, position: [-3, 0], components: [SpriteRenderer: { sprite: square, sortingOrder: 3, maskInteraction: Inside }] }
            - { name: E, components: [SpriteRenderer: { sprite: square, color: "#00ff00", sortingOrder: 4, maskInteraction: Outside }] }
            - { name: Mask, components: [SpriteMask: { sprite: disc }] }
            - { name: Other, position: [-3, 0], components: [SpriteMask: { sprite: disc }] }
            """
        );
        // A and B share the disc at the origin, so B covers A at 660 but is cut off at 700, 60
        // from the centre. C has no mask over it and vanishes. D shows only through Other, which
        // leaves its corner at (300, 315) black. E, drawn last, fills just the corners around the
        // first disc.
        game.AssertPixels(
            (620, 360, Red),
            (660, 360, Blue),
            (700, 360, Black),
            (940, 360, Black),
            (340, 360, White),
            (300, 315, Black),
            (595, 315, Green),
            (685, 405, Green)
        );
    }

    [Fact]
    public void SortsByLayerOrderDepthAndGroup()
    {
        using var game = Open(
            """
            - { name: Red, components: [SpriteRenderer: { sprite: square, color: "#ff0000" }] }
            - name: Group
              components: [SortingGroup]
              children:
                - { name: Green, components: [SpriteRenderer: { sprite: square, color: "#00ff00", sortingOrder: 9 }] }
                - { name: Blue, components: [SpriteRenderer: { sprite: square, color: "#0000ff" }] }
            """
        );
        var group = game.Get<SortingGroup>("Group");
        // Green's order of 9 counts against Blue inside the group; the group as a whole has the
        // same order and depth as Red and is drawn after it.
        game.AssertPixels((640, 360, Green));

        // The camera is at z = -10, so this brings Red nearer. Green's 9 does not help, because it
        // is not compared with anything outside the group.
        game.Find("Red").Transform.Position = -Vector3.UnitZ;
        game.AssertPixels((640, 360, Red));

        // Order counts before depth, so the group wins although Red is nearer.
        group.SortingOrder = 1;
        game.AssertPixels((640, 360, Green));

        // The layer counts before order, so the group falls behind Red in spite of its 1.
        group.SortingLayerName = "Backdrop";
        game.AssertPixels((640, 360, Red));

        // Without the group Green is sorted by itself, and its 9 beats Red's order of 0.
        group.Enabled = false;
        game.AssertPixels((640, 360, Green));
    }
}
