/*
 * Checks camera and sprite effects by drawing small scenes and reading pixels back. The tests
 * build a scene with Open, let it draw or run, then compare single pixels with named colours, or
 * compare two whole pictures through Sample and CountChanges. The blur test instead measures how
 * wide an edge has become. Pixel rows count upwards, and the expected places follow from the scale
 * of 100 pixels to a world unit on a screen 720 high, hence 25 at the small size.
 */
using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class ImageEffectTests
{
    /// <summary>
    /// The tiled sprite is 14 by 8 units after scaling, so 350 by 200 pixels here, and covers this
    /// whole picture. Another size moves every pixel position used with it.
    /// </summary>
    private static readonly Vector2Int Small = new(320, 180);

    // Upright red and blue stripes, 25 pixels wide, with a seam in the middle of the screen and blue to its right.
    private const string Stripes = """
        - { name: A, scale: 2, components: [SpriteRenderer: { sprite: halves, drawMode: Tiled, size: [7, 4] }] }
        """;

    [Theory]
    [InlineData("ColorLookupEffect: { texture: LUT/Sepia }", "ColorLookupEffect: { texture: LUT/Neutral }")]
    [InlineData("HueSaturationEffect: { hue: 30 }", "HueSaturationEffect")]
    [InlineData("VignetteEffect", "VignetteEffect: { darkness: 0 }")]
    [InlineData("RadialBlurEffect", "RadialBlurEffect: { intensity: 0 }")]
    [InlineData("FishEyeEffect", "FishEyeEffect: { distortion: 0 }")]
    [InlineData("GlitchEffect", "GlitchEffect: { amount: 0 }")]
    [InlineData("GlitchEffect: { amount: 0, noise: 0.5 }", "GlitchEffect: { enabled: false }")]
    [InlineData("LiftEffect: { amount: 0.5 }", "LiftEffect")]
    [InlineData("AnalogTvEffect", "AnalogTvEffect: { enabled: false }")]
    [InlineData("BrokenGlassEffect: { big: 1 }", "BrokenGlassEffect")]
    [InlineData("CustomEarthQuakeEffect: { x: 0.1 }", "CustomEarthQuakeEffect: { x: 0, y: 0 }")]
    [InlineData(
        "VolumeEffect, PostProcessVolume: { blur: { amount: 4 } }",
        "VolumeEffect, PostProcessVolume: { weight: 0, blur: { amount: 4 } }"
    )]
    public void ChangesThePictureOnlyWhileItIsOn(string on, string off)
    {
        var plain = Sample("");
        // At least 25 of the 1280 sampled pixels must differ, so a few stray pixels do not pass
        // for an effect.
        Assert.InRange(CountChanges(plain, Sample(on)), plain.Length / 50, plain.Length);
        Assert.Equal(0, CountChanges(plain, Sample(off)));
    }

    /// <summary>
    /// The place (150, 90) lies in the red stripe left of the seam. Full desaturation gives red its
    /// luma, 0.299 * 255 = 76, which is 4c. The two rows that join value and lift differ in order:
    /// lifting after blackening leaves green, blackening last leaves black, so effects must run in
    /// the order listed.
    /// </summary>
    [Theory]
    [InlineData("HueSaturationEffect: { hue: 120 }", 150, 90, Green)]
    [InlineData("HueSaturationEffect: { saturation: -100 }", 150, 90, "#4c4c4c")]
    [InlineData("HueSaturationEffect: { value: -100 }, LiftEffect: { amount: 1, shadows: '#00ff00' }", 150, 90, Green)]
    [InlineData("LiftEffect: { amount: 1 }, HueSaturationEffect: { value: -100 }, FishEyeEffect", 150, 90, Black)]
    [InlineData("VignetteEffect: { darkness: 1 }", 0, 0, Black)]
    [InlineData("VignetteEffect: { darkness: 1 }", 150, 90, Red)]
    [InlineData("FishEyeEffect: { distortion: 1 }", 130, 90, Red)]
    [InlineData("AnalogTvEffect: { scale: 1, distortion: 0.5 }", 3, 3, Black)]
    public void DoesWhatItsNameSays(string effects, int x, int y, string color)
    {
        using var game = Open(Stripes, $"Camera, {effects}", Small);
        game.AssertPixels((x, y, color));
    }

    [Fact]
    public void ReachesEarlierCamerasButKeepsToItsViewport()
    {
        // The camera with the effect draws no objects itself, so all it can recolour is what Back,
        // of lower depth, drew before it.
        using var game = Open(
            Stripes + "\n- { name: Back, components: [Camera: { depth: -1 }] }",
            "Camera: { cullingMask: [], viewport: [0.5, 0.5, 0.5, 0.5] }, HueSaturationEffect: { hue: 120 }",
            Small
        );
        // The viewport starts at (160, 90). Inside it blue turns red at x 170 and the next red
        // stripe turns green at 195; the other two points lie below and left of it and keep their
        // colours.
        game.AssertPixels((170, 100, Red), (195, 100, Green), (170, 80, Blue), (150, 100, Red));
    }

    /// <summary>
    /// The grey 98 is 152, twice the 76 that red has as luma.
    /// </summary>
    [Theory]
    [InlineData("SpriteColorEffect: { hueShift: 120 }", Green)]
    [InlineData("SpriteColorEffect: { saturation: 0, brightness: 2 }", "#989898")]
    [InlineData("SpriteTextureScroll: { speed: 0.5, direction: [3, 0] }", Blue)]
    [InlineData("SpriteTextureScroll: { enabled: false, speed: 0.5, direction: [3, 0] }", Red)]
    public void ChangesOneSprite(string effect, string leftHalf)
    {
        using var game = Open($"- {{ name: A, components: [SpriteRenderer: {{ sprite: halves }}, {effect}] }}");
        game.Run(1);
        game.AssertPixels((615, 360, leftHalf));
    }

    // A blur's deviation is that of the ramp it makes of an edge, read as the spread of the ramp's steps. Halving the
    // picture first, and more for the widest, may add a little of its own.
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void BlursEdgesByItsDeviationBothWays(float amount)
    {
        // The square is 100 pixels wide, with its left edge at x 110 and its lower edge at y 40.
        // Reading 24 pixels to either side takes in over two deviations of the widest blur and
        // stays clear of the opposite edge.
        const int Reach = 24;
        using var game = Open(
            "- { name: A, scale: 4, components: [SpriteRenderer: { sprite: square }] }",
            $"Camera, VolumeEffect, PostProcessVolume: {{ blur: {{ amount: {amount} }} }}",
            Small
        );
        using var surface = game.Draw();
        // Scales with picture height: amount 12 gives 12 * 3.46 * 180 / 720, about 10.4 pixels.
        var deviation = amount * 2 * MathF.Sqrt(3) * Small.Y / 720;

        var across = Spread(i => surface.PixelAt(110 - Reach + i, 90).R);
        var down = Spread(i => surface.PixelAt(160, 40 - Reach + i).R);
        Assert.InRange(across, deviation * 0.9, deviation * 1.1 + 0.5);
        Assert.InRange(down, deviation * 0.9, deviation * 1.1 + 0.5);

        static double Spread(Func<int, float> brightness)
        {
            var ramp = Enumerable.Range(0, 2 * Reach + 1).Select(brightness).ToArray();
            // Each step weighs its own position, so a sharp edge, with a single step, has a spread
            // of 0.
            var steps = ramp.Zip(ramp[1..], (a, b) => (double)b - a).ToArray();
            var middle = steps.Select((step, i) => step * i).Sum() / steps.Sum();
            return Math.Sqrt(steps.Select((step, i) => step * (i - middle) * (i - middle)).Sum() / steps.Sum());
        }
    }

    private static Color[] Sample(string effects)
    {
        using var game = Open(Stripes, $"Camera, {effects}", Small);
        using var surface = game.Draw();
        // Reads four full rows, at y 30, 70, 110 and 150; index 320 is the first pixel of the
        // second row.
        return [.. Enumerable.Range(0, Small.X * 4).Select(i => surface.PixelAt(i % Small.X, 30 + i / Small.X * 40))];
    }

    /// <summary>
    /// Sums the differences of the three channels, so 0.02 in two of them counts as a change and
    /// 0.02 in one does not. Both arrays must come from Sample, as pixels are paired by index.
    /// </summary>
    private static int CountChanges(Color[] before, Color[] after) =>
        before
            .Zip(after, (a, b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B))
            .Count(by => by > 0.03f);
}
