/*
 * Stores a rectangle as its lower corner and size, from which the other corner and the centre are
 * worked out on demand. `Between` and `Around` convert other forms to this one. Nothing puts a
 * negative size right, and such a rectangle contains no point.
 */
namespace Orvo.Engine;

/// <summary>An upright rectangle, from its bottom left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height) : IReadable<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Read(DataNode node, DataReader reader) =>
        node.AsFloats() is [var x, var y, var width, var height]
            ? new(x, y, width, height)
            : throw node.Fault("expected [x, y, width, height]");

    /// <summary>
    /// The left and bottom edges belong to it, the right and top do not, so of two rectangles that
    /// share the edge x = 1 only the right one contains a point there.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Max.X && point.Y >= Y && point.Y < Max.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.Max.X > X && other.X < Max.X && other.Max.Y > Y && other.Y < Max.Y;

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public readonly Rect Transformed(in Matrix3x2 matrix)
    {
        // Each side adds up how far both transformed axes reach along it; a quarter turn makes a 2
        // by 1 rectangle 1 by 2. Without the absolute values, opposite signs would cancel out.
        var size = new Vector2(
            Math.Abs(matrix.M11 * Width) + Math.Abs(matrix.M21 * Height),
            Math.Abs(matrix.M12 * Width) + Math.Abs(matrix.M22 * Height)
        );
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
