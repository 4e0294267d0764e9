/*
 * Builds the scenes for the drawing tests. Open puts a set of small pictures, nearly all made by
 * Svg from strings of shapes, into a host's content and then starts a game with a camera and the
 * caller's objects. The content goes in first because the scene refers to it by name. The pictures
 * have few, plain colours, so that one pixel tells which part of a picture is drawn there.
 */
namespace Orvo.Tests.Engine;

/// <summary>Scenes under a plain camera, with sprites of 100 x 100 pixels, or 64 x 64, that are easy to recognise.</summary>
internal static class Pictures
{
    public const string Black = "#000000";
    public const string White = "#ffffff";
    public const string Red = "#ff0000";
    public const string Green = "#00ff00";
    public const string Blue = "#0000ff";

    private const string Square = "<rect width='100' height='100' fill='white'/>";
    private const string Halves =
        "<rect width='50' height='100' fill='red'/><rect x='50' width='50' height='100' fill='blue'/>";

    /// <summary>
    /// The camera string is pasted into the component list, so it may carry settings or further
    /// components. The objects must be YAML list items that start at the first column.
    /// </summary>
    public static TestGame Open(
        string objects,
        string camera = "Camera",
        Vector2Int? screen = null,
        HeadlessHost? host = null
    )
    {
        host ??= new HeadlessHost();
        host.Display.Size = screen ?? host.Display.Size;
        host.Content["sprites/square.svg"] = Svg(Square);
        host.Content["sprites/halves.svg"] = Svg(Halves);
        // Two frames of 50 x 100, red then blue, each with its pivot in the lower left corner.
        host.Content["sprites/sheet.svg"] = Svg(Halves, "data-frames='2' data-pivot='0 0'");
        host.Content["sprites/small-halves.svg"] = Svg(SmallHalves, size: 64);
        host.Content["sprites/small-sheet.svg"] = Svg(
            SmallHalves + "<rect x='64' width='64' height='64' fill='white'/>",
            "data-frames='2'",
            128,
            64
        );
        host.Content["sprites/blocks.svg"] = Svg(Checks, "viewBox='0 0 4 4' data-pixelated='true'");
        host.Content["sprites/disc.svg"] = Svg("<circle cx='50' cy='50' r='50' fill='white'/>");
        // Cutting eight characters takes the closing svg tag and the end of the rect tag, so the
        // file is no longer valid XML.
        host.Content["sprites/cut.svg"] = Svg(Square)[..^8];
        // The first 500 bytes of a real picture give a file that breaks off midway.
        host.Content.Add("sprites/stub.png", File.ReadAllBytes($"{Repository.Root}/content/LUT/Dusk.png")[..500]);
        // The red middle leaves white borders of 10 pixels at the sides and bottom and 30 at the
        // top, the widths in data-slice.
        host.Content["sprites/panel.svg"] = Svg(
            Square + "<rect x='10' y='30' width='80' height='60' fill='red'/>",
            "data-slice='10 10 10 30'"
        );
        return TestGame.With($"- {{ name: Camera, position: [0, 0, -10], components: [{camera}] }}\n{objects}", host);
    }

    // Four by four blocks of red and blue, 25 pixels each.
    private const string Checks =
        "<rect width='4' height='4' fill='red'/><path fill='blue' d='M1 0h1v1h-1zM3 0h1v1h-1zM0 1h1v1h-1zM2 1h1v1h-1z"
        + "M1 2h1v1h-1zM3 2h1v1h-1zM0 3h1v1h-1zM2 3h1v1h-1z'/>";

    private const string SmallHalves =
        "<rect width='32' height='64' fill='red'/><rect x='32' width='32' height='64' fill='blue'/>";

    private static string Svg(string shapes, string attributes = "", int size = 100, int? height = null) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{height ?? size}' {attributes}>{shapes}</svg>";
}
