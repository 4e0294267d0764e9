/*
 * Checks what keeps the picture in a 16:9 shape on other screens, namely letterboxed cameras, a
 * camera drawing to a texture and the bands on mobile, together with sprites that stretch over a
 * camera's view, followers and the frame counter. Expected values are in viewport fractions,
 * pixels or world units depending on the test.
 */
namespace Orvo.Tests.Framework;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// At 2560x1080 a 16:9 picture is 1920 wide, 0.75 of the screen, which leaves 0.125 on either
    /// side. 1024x768 gives the same fractions vertically, from 576 of 768.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 0.125, 0, 0.75, 1)]
    [InlineData(1024, 768, 0, 0.125, 1, 0.75)]
    [InlineData(1600, 900, 0, 0, 1, 1)]
    public void TheViewportKeepsItsShapeWhenTheScreenChanges(int width, int height, float x, float y, float w, float h)
    {
        using var game = TestGame.With(
            "- { name: Camera, components: [Camera, ForceLetterBox] }",
            new() { Display = { Size = new(500, 900) } }
        );
        game.Host.Display.Size = new(width, height);
        game.Step();

        var viewport = game.Get<Camera>("Camera").Viewport;
        Assert.Equal(
            [x, y, w, h],
            [viewport.X, viewport.Y, viewport.Width, viewport.Height],
            (a, b) => Math.Abs(a - b) < 1e-5f
        );
    }

    [Fact]
    public void ALetterboxedCameraAlsoFillsItsTexture()
    {
        using var game = TestGame.With(
            """
            - name: Camera
              components: [Camera: { targetTexture: [160, 90], background: "#ff0000" }, LetterBoxRT]
            """,
            new() { Display = { Size = new(1024, 768) } }
        );

        // 1024 pixels of width allow 576 of height, so the bands are 96 pixels high: row 100 shows
        // the texture and row 90 the band.
        game.AssertPixels((512, 100, "#ff0000"), (512, 90, "#000000"));
    }

    /// <summary>
    /// The canvas covers 1280x720 in the screen's shape, and a band moves in by half the excess.
    /// 2340x1080 becomes 1560x720, so 280 / 2 = 140; 2048x1536 becomes 1280x960, so 240 / 2 = 120;
    /// 1920x1200 becomes 1280x800, so 80 / 2 = 40.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, "Left", 140, 0)]
    [InlineData(2048, 1536, "Up", 0, -120)]
    [InlineData(1920, 1200, "Down", 0, 40)]
    public void MobileBandsReachTheFrame(int width, int height, string band, float x, float y)
    {
        using var game = TestGame.Boot(
            host: new()
            {
                Platform = SimulatedPlatform.Android,
                Display = new() { Size = new(width, height), NativeSize = new(width, height) },
            }
        );
        var rect = (RectTransform)game.Find($"Bands/{band}").Transform;

        Assert.True(rect.SceneObject.IsActive);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), rect.AnchoredPosition), 0.01);
    }

    [Fact]
    public void SpritesStretchOverTheViewAndFollowersStayOverAnInset()
    {
        using var game = TestGame.With(
            """
            - name: Inset
              components: [Camera: { viewport: [0.5, 0.5, 0.5, 0.5] }, AutoStretchSprite: { refCamera: . }]
              children: [{ name: Cover, components: [SpriteRenderer: { sprite: ui/white }] }]
            - { name: Hero, position: [2, -1] }
            - name: Mark
              components: [FollowTransform: { follower: Arrow, objToFollow: Hero, objToFollowCamera: Inset }]
              children: [{ name: Arrow, active: false, position: [0, 0, -1] }]
            """
        );
        // The camera sees 12.8 by 7.2 units, whatever part of the screen its viewport takes up.
        Assert.Equal(
            0,
            Vector2.Distance(new Vector2(12.8f, 7.2f), game.Get<SpriteRenderer>("Cover").Bounds.Size),
            0.001
        );

        game.Get<FollowTransform>("Mark").StartFollow();
        // The inset shows the world at half size in the quarter centred on (3.2, 1.8). Hero at (2,
        // -1) therefore appears at (2 / 2 + 3.2, -1 / 2 + 1.8) = (4.2, 1.3), while Arrow keeps its
        // own depth of -1.
        Assert.Equal(0, Vector3.Distance(new Vector3(4.2f, 1.3f, -1), game.Find("Arrow").Transform.Position), 0.001);
    }

    [Fact]
    public void TheFrameCounterShowsTheRateAndHoldsItWhileTimeStands()
    {
        using var game = TestGame.With("- { name: Counter, components: [TextLabel, FPSDisplay] }");
        var label = game.Get<TextLabel>("Counter");
        // Frames of 0.05 seconds make 20 per second. The 30 frames at time scale 0 have another
        // length and would shift the average if they were counted.
        game.Step(30, frameTime: 0.05);
        Time.Scale = 0;
        game.Step(30);
        Time.Scale = 1;
        game.Step(12, frameTime: 0.05);

        Assert.Equal("20.00 FPS", label.Text);
        Assert.Equal(0.92, label.Color.G, 0.01);
    }
}
