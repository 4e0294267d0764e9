namespace Orvo.Framework.Pathfind;

/// <summary>The place of a cell in a path grid.</summary>
public record struct Point(int x, int y)
{
    public Point(Point other)
        : this(other.x, other.y) { }

    public Point(Vector2Int cell)
        : this(cell.X, cell.Y) { }

    public Point Set(int newX, int newY) => this = new Point(newX, newY);

    public readonly Vector2Int ToVector3Int() => new(x, y);

    public override readonly int GetHashCode() => x ^ y;
}
