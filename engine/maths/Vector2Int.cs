/*
 * Keeps a pair of whole numbers, with arithmetic that stays whole and a conversion for use in
 * float maths.
 */
namespace Orvo.Engine;

/// <summary>A cell of a grid, or a size in pixels.</summary>
public record struct Vector2Int(int X, int Y) : IReadable<Vector2Int>
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Implicit, so a cell can be passed wherever a `Vector2` is expected; beyond 16,777,216 a
    /// float may round it.
    /// </summary>
    public static implicit operator Vector2(Vector2Int value) => new(value.X, value.Y);

    public static Vector2Int Read(DataNode node, DataReader reader) =>
        node.Items is [var x, var y] ? new(x.AsInt(), y.AsInt()) : throw node.Fault("expected [x, y]");
}
