using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// What a renderer's rehearsal draws, as far as the graphics driver's programs go: the ways, the corner and masks it is
/// drawn in and through, how many drawing steps it takes and the kinds of pictures that they take. A renderer whose
/// look is the same as when it was rehearsed needs no rehearsal again.
/// </summary>
internal sealed record Look(
    IReadOnlyList<RehearsedWay> Ways,
    Vector2 Corner,
    IReadOnlyList<SpriteMask> Masks,
    int Steps,
    IReadOnlyList<(object Picture, SKFilterMode Filter)> Pictures
)
{
    public bool Equals(Look? other) =>
        other is not null
        && ReferenceEquals(Ways, other.Ways)
        && Corner == other.Corner
        && Steps == other.Steps
        && Masks.SequenceEqual(other.Masks)
        && Pictures.SequenceEqual(other.Pictures);

    public override int GetHashCode() => HashCode.Combine(Corner, Steps, Pictures.Count);
}
