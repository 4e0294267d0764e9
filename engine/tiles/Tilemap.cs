namespace Orvo.Engine;

/// <summary>Tiles on the grid above it, written as rows of characters and a legend. A space is an empty cell.</summary>
public sealed class Tilemap : Renderer, IFinishesReading
{
    /// <summary>The cell of the first character of the last row.</summary>
    [Serialized]
    private Vector2Int _origin;

    [Serialized]
    private Dictionary<string, Tile> _legend = [];

    [Serialized]
    private DataNode? _rows;

    private readonly Dictionary<Vector2Int, Tile> _tiles = [];
    private readonly Dictionary<Vector2Int, Color> _tints = [];
    private Rect? _usedCells;

    public TileGrid Grid => field ??= SceneObject.FindAbove<TileGrid>()!;

    internal override Rect LocalBounds =>
        _usedCells is { } cells ? new Rect(cells.Min * Grid.CellSize, cells.Size * Grid.CellSize) : default;

    public Tile? GetTile(Vector2Int cell) => _tiles.GetValueOrDefault(cell);

    public bool IsSolid(Vector2Int cell) => GetTile(cell) is { IsSolid: true };

    /// <summary>Puts an untinted tile into a cell; none clears it.</summary>
    public void SetTile(Vector2Int cell, Tile? tile)
    {
        _tints.Remove(cell);
        _tiles.Remove(cell);
        if (tile is null)
            return;

        _tiles[cell] = tile;
        var used = _usedCells ?? new Rect(cell, Vector2.One);
        _usedCells = Rect.Between(Vector2.Min(used.Min, cell), Vector2.Max(used.Max, cell + Vector2.One));
    }

    /// <summary>Tints the tile in a cell, if there is one.</summary>
    public void SetTint(Vector2Int cell, Color color) => _tints[cell] = color;

    public Vector2 CellCenter(Vector2Int cell) => Transform.ToWorld(AreaOf(cell).Center);

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        if (Grid is null)
            throw node.Fault("a Tilemap needs a TileGrid on its object or above it");

        foreach (var (y, row) in (_rows?.Items ?? []).Reverse().Index())
        foreach (var (x, symbol) in row.Text.Index().Where(character => character.Item != ' '))
        {
            var tile = _legend.GetValueOrDefault(symbol.ToString()) ?? throw row.Fault($"the legend has no '{symbol}'");
            SetTile(_origin + new Vector2Int(x, y), tile);
        }
        _rows = null;
    }

    internal override void Draw(Painter painter)
    {
        if (painter.Camera is not { } camera || !Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
            return;

        var seen = camera.VisibleArea.Transformed(toLocal);
        var (first, last) = (Grid.LocalToCell(seen.Min), Grid.LocalToCell(seen.Max));
        for (var cell = first; cell.Y <= last.Y; cell.Y++)
        for (cell.X = first.X; cell.X <= last.X; cell.X++)
        {
            if (GetTile(cell)?.Sprite is { } sprite)
                painter.DrawSprite(sprite, AreaOf(cell), _tints.GetValueOrDefault(cell, Color.White));
        }
    }

    private Rect AreaOf(Vector2Int cell) => new(cell * Grid.CellSize, Grid.CellSize);
}
