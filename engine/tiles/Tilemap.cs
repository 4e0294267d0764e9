using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Tiles on the grid above it, written as rows of characters and a legend. A space is an empty cell.</summary>
public sealed class Tilemap : Renderer, IFinishesReading
{
    private const int LargestPicture = 4096;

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

    // A room has hundreds of cells, each a draw of its own. Where every tile is pixel art of one size, the cells are
    // drawn once into a picture of their own, at one pixel a block, which is drawn whole; a cell that changes makes it
    // anew.
    private Raster? _picture;
    private bool _isPictureStale = true;

    public TileGrid Grid => field ??= SceneObject.FindAbove<TileGrid>()!;

    internal override Rect LocalBounds =>
        _usedCells is { } cells ? new Rect(cells.Min * Grid.CellSize, cells.Size * Grid.CellSize) : default;

    public Tile? GetTile(Vector2Int cell) => _tiles.GetValueOrDefault(cell);

    public bool IsSolid(Vector2Int cell) => GetTile(cell) is { IsSolid: true };

    /// <summary>Puts an untinted tile into a cell; none clears it.</summary>
    public void SetTile(Vector2Int cell, Tile? tile)
    {
        _isPictureStale = true;
        _tints.Remove(cell);
        _tiles.Remove(cell);
        if (tile is null)
            return;

        _tiles[cell] = tile;
        var used = _usedCells ?? new Rect(cell, Vector2.One);
        _usedCells = Rect.Between(Vector2.Min(used.Min, cell), Vector2.Max(used.Max, cell + Vector2.One));
    }

    /// <summary>Tints the tile in a cell, if there is one.</summary>
    public void SetTint(Vector2Int cell, Color color)
    {
        _isPictureStale = true;
        _tints[cell] = color;
    }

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

        if (Picture() is { } picture)
        {
            painter.DrawRaster(picture, LocalBounds, Color.White);
            return;
        }

        var seen = camera.VisibleArea.Transformed(toLocal);
        var (first, last) = (Grid.LocalToCell(seen.Min), Grid.LocalToCell(seen.Max));
        for (var cell = first; cell.Y <= last.Y; cell.Y++)
        for (cell.X = first.X; cell.X <= last.X; cell.X++)
        {
            if (GetTile(cell)?.Sprite is { } sprite)
                painter.DrawSprite(sprite, AreaOf(cell), _tints.GetValueOrDefault(cell, Color.White));
        }
    }

    protected override void OnDestroy()
    {
        _picture?.Dispose();
        base.OnDestroy();
    }

    private Rect AreaOf(Vector2Int cell) => new(cell * Grid.CellSize, Grid.CellSize);

    private Raster? Picture()
    {
        if (!_isPictureStale)
            return _picture;

        _picture?.Dispose();
        _picture = _usedCells is { } cells ? Paint(cells) : null;
        _isPictureStale = false;
        return _picture;
    }

    /// <summary>All the cells in one picture; none if their tiles are not all pixel art of one size, or it is too large.</summary>
    private Raster? Paint(Rect cells)
    {
        var rasters = new Dictionary<Sprite, Raster>();
        foreach (var tile in _tiles.Values)
        {
            if (tile.Sprite is { } sprite && !rasters.ContainsKey(sprite))
                rasters[sprite] = sprite.Rasters.Get(1, Screen.Density, waits: true);
        }

        if (rasters.Values.FirstOrDefault() is not { } first)
            return null;
        var block = first.Size;
        if (rasters.Values.Any(raster => raster.Filter != SKFilterMode.Nearest || raster.Size != block))
            return null;

        var (width, height) = ((int)(cells.Width * block.X), (int)(cells.Height * block.Y));
        if (width > LargestPicture || height > LargestPicture)
            return null;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var filters = new ColorFilters();
        using var paint = new SKPaint();
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            foreach (var (cell, tile) in _tiles)
            {
                if (tile.Sprite is not { } sprite)
                    continue;

                // The picture's rows run down from the top row of cells.
                var tint = _tints.GetValueOrDefault(cell, Color.White);
                var corner = new Vector2(cell.X - cells.X, cells.Max.Y - 1 - cell.Y) * block;
                paint.ColorFilter = filters.For(tint);
                paint.ColorF = Color.White.WithAlpha(tint.A).ToSkia();
                var raster = rasters[sprite];
                var place = SKRect.Create(corner.X, corner.Y, block.X, block.Y);
                canvas.DrawImage(raster.Image, raster.Area, place, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }
        }

        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), isPixelated: true);
    }
}
