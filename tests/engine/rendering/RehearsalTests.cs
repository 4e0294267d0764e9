/*
 * Checks rehearsal, in which a surface draws things that the scene does not show yet in the top
 * left corner of the screen, so that they are ready before they appear. Several tests call Draw
 * and then Rehearse by hand and read the Corner pixel, which is black unless something was
 * rehearsed. Others make the surface the game's display and step, so that rehearsal is spread over
 * frames and must leave no trace. A surface remembers what it has rehearsed, so a later scene is
 * rehearsed only where it is new.
 */
using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class RehearsalTests
{
    // Screen positions have y up: the top left corner is near y = 719.
    private static readonly (int X, int Y) Corner = (3, 716);

    /// <summary>
    /// Each scene is black in the corner when first drawn, and its object is inactive, transparent,
    /// disabled, out of view or emitting nothing, so only the rehearsal can bring it out.
    /// </summary>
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
        // Several of the objects stand at (640, 360), where they must not appear, and (12, 700)
        // lies just outside the corner, where the rehearsal must not spill over.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(640, 360), (1000, 700), (12, 700), (3, 100)])
            Assert.Equal(Color.Black, surface.PixelAt(x, y));
    }

    [Fact]
    public void ALabelWithNoLettersYetIsRehearsedWithOne()
    {
        using var game = Open(
            """
            - name: Menu
              components: [Canvas]
              children: [{ name: Label, rect: { size: [200, 50] }, components: [TextLabel: { fontSize: 40 }] }]
            """
        );
        using var surface = game.Draw();
        surface.Rehearse();
        // A letter need not cover the Corner pixel, so a block of 8 x 8 is searched: i = 0 gives
        // (0, 712) and i = 63 gives (7, 719).
        var corner = Enumerable.Range(0, 64).Select(i => surface.PixelAt(i % 8, 712 + i / 8));
        Assert.Contains(corner, pixel => pixel != Color.Black);
    }

    [Fact]
    public void GradesWithAStandInUntilTheTableComes()
    {
        // The effect is disabled and names no table, and the scene holds nothing but the camera,
        // so a coloured corner must come from the effect's rehearsal.
        using var game = Open("", "Camera, ColorLookupEffect: { enabled: false }");
        using var surface = game.Draw();
        surface.Rehearse();
        Assert.NotEqual(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
    }

    [Fact]
    public void LeavesOutWhatNoCameraShows()
    {
        // An inactive square like this one is rehearsed when the camera shows its layer; here the
        // culling mask leaves Interface out.
        using var game = Open(
            "- { name: A, layer: Interface, active: false, components: [SpriteRenderer: { sprite: square }] }",
            "Camera: { cullingMask: Default }"
        );
        using var surface = game.Draw();
        surface.Rehearse();
        Assert.Equal(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
    }

    /// <summary>
    /// With 0 the first reading of the bounds during the rehearsal throws, with 1 the second, so
    /// the failure strikes at two different points of the work.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void OneThatThrowsIsLeftOutAndTheNextFramesAreDrawnAsUsual(int soundReadings)
    {
        using var game = Open(
            """
            - { name: Broken, components: [Fragile: { maskInteraction: Inside }] }
            - { name: Mask, components: [SpriteMask: { sprite: disc }] }
            - { name: A, position: [3, 0], components: [SpriteRenderer: { sprite: square }] }
            """
        );
        var broken = game.Get<Fragile>("Broken");
        using var surface = game.Draw();
        // Set after the first Draw, so that the failure falls in the rehearsal.
        broken.ReadingsLeft = soundReadings;
        surface.Rehearse();
        // Further readings would throw too, so a single error means that the object is given up at
        // its first failure, while the rest still marks the corner.
        Assert.Equal(1, game.Log.ExpectError("Broken."));
        Assert.NotEqual(Color.Black, surface.PixelAt(Corner.X, Corner.Y));

        broken.ReadingsLeft = int.MaxValue;
        // An ordinary frame wipes the corner and shows A at 640 + 3 x 100 = 940.
        surface.Draw();
        Assert.Equal(Color.White, surface.PixelAt(940, 360));
        Assert.Equal(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("- { name: B, components: [SpriteRenderer: { sprite: square }] }", true)]
    public void ALaterLoadRehearsesOnlyWhatIsNew(string next, bool isDrawn)
    {
        var camera = "- { name: Camera, position: [0, 0, -10], components: [Camera] }";
        var host = new HeadlessHost { Content = { ["scenes/Next.yaml"] = $"{camera}\n{next}" } };
        using var game = Open(
            """
            - name: Keeper
              components: [Canvas]
              children: [{ name: Panel, active: false, rect: { size: 50 }, components: [Image: { sprite: square }] }]
            """,
            host: host
        );
        // The Panel has to live on in the next scene to show that what was rehearsed once is not
        // rehearsed again.
        game.Find("Keeper").KeepAcrossScenes();
        using var surface = game.Draw();
        surface.Rehearse();
        Assert.NotEqual(Color.Black, surface.PixelAt(Corner.X, Corner.Y));

        Scenes.Load("Next", LoadMode.Single);
        game.Step();
        // Drawing wipes the mark of the first rehearsal, so a colour read below can only come from
        // the second.
        surface.Draw();
        surface.Rehearse();
        Assert.Equal(isDrawn, surface.PixelAt(Corner.X, Corner.Y) != Color.Black);
    }

    [Fact]
    public void ANewSceneIsRehearsedOverFramesThatEachShowItAsUsual()
    {
        var objects = string.Join(
            '\n',
            Enumerable
                .Range(0, 24)
                .Select(i => $"- {{ name: S{i}, components: [SpriteRenderer: {{ sprite: square }}] }}")
        );
        using var game = Open(objects);
        var seconds = 0d;
        // Each reading of the clock moves it on by 4 ms, so the frames needed do not depend on the
        // speed of the machine.
        using var surface = Surface.InMemory(() => seconds += 0.004);
        game.Host.Display.Surface = surface;

        var frames = StepWhileRehearsing(game, surface);

        // The helper gives up at 100 frames, so 99 or fewer means that the rehearsal came to an
        // end, and 5 or more that it was spread out.
        Assert.InRange(frames, 5, 99);
        // The surface was declared after the game and is disposed before it, so the game lets go
        // of it here.
        game.Host.Display.Surface = null;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneThatWaitsUnderALoadingScreenIsRehearsedLeavingNoTraceAndAgainOnlyWhereItChanged(
        bool takesAPicture
    )
    {
        var next = """
            - { name: Camera, position: [0, 0, -10], components: [Camera] }
            - { name: B, components: [SpriteRenderer: { sprite: square, maskInteraction: Inside }] }
            - { name: Mask, components: [SpriteMask: { sprite: disc }] }
            """;
        // One that drew nothing as it was built, and takes a picture as it opens, now needs programs that it did not.
        if (takesAPicture)
            next += "\n- { name: D, components: [SpriteRenderer, PictureTaker: { sprite: square }] }";
        var host = new HeadlessHost { Content = { ["scenes/Next.yaml"] = next } };
        using var game = Open("- { name: A, components: [SpriteRenderer: { sprite: square }] }", host: host);
        var seconds = 0d;
        using var surface = Surface.InMemory(() => seconds += 0.02);
        game.Host.Display.Surface = surface;
        // The first scene's own rehearsal must be over, or its frames would be counted with those
        // of Next.
        game.RunUntil(() => !Screen.IsRehearsing);

        var load = Scenes.Load("Next", LoadMode.Single);
        // Both flags are set before the next step, since one step can be enough to open a loaded
        // scene. While Next is held, A stays on the screen and gives the white middle that the
        // helper looks for.
        load.IsHeld = true;
        load.IsCovered = true;
        var frames = StepWhileRehearsing(game, surface);

        Assert.InRange(frames, 2, 99);
        load.IsHeld = false;
        game.Step();
        // Left as it was built, Next opens with nothing more to rehearse. D gets its sprite only
        // in OnStart, so with it the rehearsal starts again.
        Assert.Equal(("Next", takesAPicture), (Scenes.Active.Name, Screen.IsRehearsing));
        game.Host.Display.Surface = null;
    }

    // Each frame shows the scene as usual, with nothing left in the corner where the rehearsal draws.
    private static int StepWhileRehearsing(TestGame game, Surface surface)
    {
        var frames = 0;
        // The flag is read after a step, so at least one frame is counted. The limit keeps a
        // rehearsal that does not end from hanging the test.
        do
        {
            game.Step();
            frames++;
            Assert.Equal(Color.White, surface.PixelAt(640, 360));
            Assert.Equal(Color.Black, surface.PixelAt(Corner.X, Corner.Y));
        } while (Screen.IsRehearsing && frames < 100);
        return frames;
    }
}
