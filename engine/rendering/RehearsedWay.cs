namespace Orvo.Engine;

/// <summary>A way in which a renderer may come to be drawn: turned by so many degrees, and in given colours.</summary>
internal readonly record struct RehearsedWay(float Turn, Recolouring Colors)
{
    private const float TurnDegrees = 30;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Upright, a thing may fade, take a tint or flash. Turned, it is most often a sprite as it is or fading, or a
    /// tinted particle that fades; each way rehearsed costs the driver memory and time, and most things turn seldom.
    /// </summary>
    public static IReadOnlyList<RehearsedWay> Any { get; } =
    [
        new(0, Color.White),
        new(0, Color.White.WithAlpha(0.5f)),
        new(0, Grey),
        new(0, Grey.WithAlpha(0.5f)),
        new(0, new(Color.White, Flash: 0.5f)),
        new(TurnDegrees, Color.White),
        new(TurnDegrees, Color.White.WithAlpha(0.5f)),
        new(TurnDegrees, Grey.WithAlpha(0.5f)),
    ];

    /// <summary>For what is drawn in its own colours, which may turn.</summary>
    public static IReadOnlyList<RehearsedWay> InItsColours { get; } =
    [new(0, Color.White), new(TurnDegrees, Color.White)];

    /// <summary>For what is drawn in its own colours and always upright.</summary>
    public static IReadOnlyList<RehearsedWay> Upright { get; } = [new(0, Color.White)];
}
