/*
 * Builds scenes from YAML text, opens each in a window of its own and times its frames with
 * Figure.Of. Sprites and Effects share the scene of moving discs that Measure sets up, while Tiles
 * has a still map. The goals are printed beside the results and nothing fails if they are missed.
 */
namespace Orvo.Benchmarks;

/// <summary>Whole frames in a window of 1280 x 720, presenting included.</summary>
internal static class DrawingBenchmarks
{
    /// <summary>
    /// The radius of 45 and half the stroke make 47, which leaves a pixel free on each side of the
    /// 96.
    /// </summary>
    private const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96">
          <circle cx="48" cy="48" r="45" fill="#f6b042" stroke="#1d1a2b" stroke-width="4"/>
        </svg>
        """;

    private static readonly string[] EffectsToTry =
    [
        "ColorLookupEffect: { texture: LUT/Dusk }",
        "HueSaturationEffect: { saturation: -50 }",
        "VignetteEffect",
        "LiftEffect: { amount: 0.5 }",
        "FishEyeEffect",
        "RadialBlurEffect",
        "GlitchEffect: { noise: 0.2 }",
        "AnalogTvEffect",
        "CustomEarthQuakeEffect",
        "BrokenGlassEffect: { small: 1, medium: 1, big: 1 }",
        "VolumeEffect, PostProcessVolume: { blur: { amount: 2 } }",
    ];

    public static void Sprites() => Measure("").Print("300 moving sprites over a backdrop: a frame", "9 ms");

    public static void Effects()
    {
        // The text before the first colon or comma is the effect's name, so the last entry prints
        // as VolumeEffect.
        foreach (var effect in EffectsToTry)
            Measure(effect).Print($"300 moving sprites under {effect.Split(':', ',')[0]}", "13 ms");
    }

    public static void Tiles()
    {
        // 14 rows of 22 cells, 0.64 wide, cover 14.08 by 8.96, and the origin of -11, -7 centres
        // them on zero.
        var rows = string.Join(", ", Enumerable.Repeat(new string('g', 22), 14));
        using var game = new WindowedGame(
            $$"""
            - { name: Camera, components: [Camera] }
            - name: Map
              components:
                - TileGrid: { cellSize: 0.64 }
                - Tilemap: { origin: [-11, -7], legend: { g: { sprite: dungeon/tiles/grass } }, rows: [{{rows}}] }
            """,
            new TestContent()
        );
        Figure.Of(game.Frame, runs: 200).Print("A screenful of tiles: a frame");
    }

    private static Figure Measure(string effect)
    {
        // An empty effect leaves a comma before the closing bracket, which YAML allows in a list.
        // An entry may also bring two components, as the text goes in unchanged.
        using var game = new WindowedGame(
            $"- {{ name: Camera, components: [Camera, {effect}] }}\n"
                + "- { name: Backdrop, components: [SpriteRenderer: { sprite: menu/backdrop }] }\n"
                + Yaml.Repeat(300, i => $"- {{ name: Disc{i}, components: [SpriteRenderer: {{ sprite: disc }}] }}"),
            new TestContent { ["sprites/disc.svg"] = Disc }
        );
        // The discs stand last in the scene, so this passes over the camera and the backdrop. The
        // number has to match the 300 repeated above.
        foreach (var disc in Scenes.Active.Roots.TakeLast(300))
        {
            disc.Transform.PositionXY = PointInView();
            // Looping keeps the discs moving through the warm-up and the measured frames, however
            // long they take.
            disc.Transform.MoveTo(PointInView(), 2).Looping(backAndForth: true);
        }

        return Figure.Of(game.Frame, runs: 200);
    }

    private static Vector2 PointInView() => new(Chance.Range(-5.9f, 5.9f), Chance.Range(-3.1f, 3.1f));
}
