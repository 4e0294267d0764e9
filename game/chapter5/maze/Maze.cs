using Orvo.Framework.Pathfind;

namespace Orvo.Pell;

/// <summary>The cat's maze: its corridors, the ways through them, and where they lie on the board.</summary>
internal sealed class Maze
{
    /// <summary>How far outside the grid the pointer still counts as being on the board.</summary>
    public const float Margin = 0.5f;

    // csharpier-ignore
    private static readonly string[] RowsFromTop =
    [
        "############",
        "#....##....#",
        "#.##....##.#",
        "#.#..##..#.#",
        "#..........#",
        "#.#..##..#.#",
        "#.##....##.#",
        "#....##....#",
        "############",
    ];
    private static readonly int Width = RowsFromTop[0].Length;
    private static readonly int Height = RowsFromTop.Length;

    private readonly Transform _board;
    private readonly Rect _gridRect;
    private readonly Rect _fullRect;
    private readonly Grid _grid;

    /// <param name="gridRect">The area of the cells in the board's own space.</param>
    public Maze(Transform board, Rect gridRect)
    {
        (_board, _gridRect) = (board, gridRect);
        _fullRect = Rect.Around(gridRect.Center, gridRect.Size + new Vector2(2 * Margin));
        var walkable = new bool[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                walkable[x, y] = IsWalkable(new Point(x, y));
        }
        _grid = new Grid(walkable);
    }

    /// <summary>The cell at a world position: a border cell in the margin, and none beyond it.</summary>
    public Point? GetPointFromPos(Vector2 position)
    {
        var local = _board.ToLocal(position);
        if (!_fullRect.Contains(local))
            return null;
        var share = (local - _gridRect.Min) / _gridRect.Size;
        return new Point(IndexAt(share.X, Width), IndexAt(share.Y, Height));

        static int IndexAt(float share, int count) => Math.Clamp(Maths.Floor(share * count), 0, count - 1);
    }

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 GetPosFromPoint(Point point)
    {
        var corner = _gridRect.Min + _gridRect.Size * new Vector2(point.x, point.y) / new Vector2(Width, Height);
        return _board.ToWorld(corner + new Vector2(_gridRect.Width / Width / 2));
    }

    /// <summary>The cell itself, or for a wall the closest corridor beside it, on the side of the reference.</summary>
    public Point GetNearestGoodPointFromPoint(Point point, Point reference) =>
        IsWalkable(point)
            ? point
            : _grid
                .GetNeighboursList(_grid.nodes[point.x, point.y], Pathfinding.DistanceType.Euclidean)
                .Select(node => new Point(node.gridX, node.gridY))
                .Where(IsWalkable)
                .MinBy(neighbour => (Distance(neighbour, point), Distance(neighbour, reference)));

    public List<Point> FindPath(Point from, Point to) =>
        Pathfinding.FindPath(_grid, from, to, Pathfinding.DistanceType.Manhattan, false);

    private static bool IsWalkable(Point point) => RowsFromTop[Height - 1 - point.y][point.x] == '.';

    private static int Distance(Point a, Point b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);
}
