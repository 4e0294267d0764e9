namespace Orvo.Engine;

/// <summary>Divides the plane into cells for the tilemaps below it. Cell (0, 0) has its bottom left corner at the object.</summary>
public sealed class TileGrid : Component
{
    /// <summary>A point that is meant to lie on a border belongs to the cell that begins there, whatever the rounding.</summary>
    private const float Slack = 0.0001f;

    [Serialized]
    private Vector2 _cellSize = Vector2.One;

    public Vector2 CellSize => _cellSize;

    public Vector2Int WorldToCell(Vector2 point) => LocalToCell(Transform.ToLocal(point));

    /// <summary>A cell's bottom left corner.</summary>
    public Vector2 CellToWorld(Vector2Int cell) => Transform.ToWorld(cell * _cellSize);

    internal Vector2Int LocalToCell(Vector2 point) =>
        new(Maths.Floor(point.X / _cellSize.X + Slack), Maths.Floor(point.Y / _cellSize.Y + Slack));
}
