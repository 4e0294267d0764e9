using Orvo.Framework.Pathfind;

namespace Orvo.Framework;

/// <summary>Turns zones of a ground and a collision tilemap into priced grids, and finds world paths over them.</summary>
public sealed class GridMap : Singleton<GridMap>
{
    private const float UnlistedCost = 1;

    [Serialized]
    private TileMapData _groundTMData = null!;

    [Serialized]
    private TileMapData _collisionTMData = null!;

    [Serialized]
    private List<TilesCost> _tilesCost = [];

    [Serialized]
    private Vector2Int cellLeftShift = new(-1, 0);

    [Serialized]
    private Vector2Int cellRightShift = new(1, 0);

    private readonly List<GridZone> _gridZones = [];
    private GridZone? _currentZone;

    public Grid? PathfindGrid => _currentZone?.PathfindGrid;

    private Tilemap Ground => _groundTMData.TileMap;
    private Tilemap Walls => _collisionTMData.TileMap;

    /// <summary>Adds the zone of a given size that holds each reference, and makes the first zone the current one.</summary>
    public void InitializeGridZones(Transform[] references, Vector2Int size)
    {
        foreach (var reference in references)
        {
            var (x, y) = Ground.Grid.WorldToCell(reference.PositionXY);
            var origin = new Vector2Int(
                Maths.Floor((float)x / size.X) * size.X,
                Maths.Floor((float)y / size.Y) * size.Y
            );
            _gridZones.Add(new GridZone(origin, new Grid(CostsOf(origin, size))));
        }
        SetCurrentZone(0);
    }

    /// <summary>An index that no zone has is ignored.</summary>
    public void SetCurrentZone(int index) => _currentZone = _gridZones.ElementAtOrDefault(index) ?? _currentZone;

    /// <summary>Takes in a tile that has just been put into a cell. New ground does not open a cell that was blocked.</summary>
    public void UpdateTileCost(Vector2Int cell, Tilemap tilemap, Tile? tile)
    {
        if (_currentZone?.NodeAt(cell) is not { } node)
            return;
        if (tilemap == Ground && node.price > 0)
            _currentZone.PathfindGrid.UpdateNode(node.gridX, node.gridY, ListedCost(tile));
        else if (tilemap == Walls)
            _currentZone.PathfindGrid.UpdateNode(node.gridX, node.gridY, CostOf(cell, tile));
    }

    /// <summary>The points of a way through the current zone, kept aside from walls by an offset; null when there is none.</summary>
    public Vector3[]? GetNavPath(Vector3 start, Vector3 destination, float sideOffset)
    {
        if (
            _currentZone is not { } zone
            || zone.NodeAt(Ground.Grid.WorldToCell(start.XY)) is not { } from
            || zone.NodeAt(Ground.Grid.WorldToCell(destination.XY)) is not { walkable: true } to
        )
            return null;

        var path = Pathfinding.FindPath(
            zone.PathfindGrid,
            new(from.gridX, from.gridY),
            new(to.gridX, to.gridY),
            Pathfinding.DistanceType.EuclideanCuttingCorners
        );
        return path is []
            ? null
            :
            [
                .. path.SkipLast(1).Select(point => PointIn(zone.Origin + point.ToVector3Int(), sideOffset)),
                destination,
            ];
    }

    /// <summary>Tints the ground and the wall in a cell of the tilemaps, whichever zone it is in.</summary>
    public void ChangeTileColor(int zone, Vector2Int cell, Color color)
    {
        Ground.SetTint(cell, color);
        Walls.SetTint(cell, color);
    }

    public override string? Check() =>
        _tilesCost.SelectMany(entry => entry.tiles).CountBy(tile => tile).Any(listed => listed.Value > 1)
            ? "a tile has more than one cost"
            : null;

    private float[,] CostsOf(Vector2Int origin, Vector2Int size)
    {
        var costs = new float[size.X, size.Y];
        for (var x = 0; x < size.X; x++)
        for (var y = 0; y < size.Y; y++)
        {
            var cell = origin + new Vector2Int(x, y);
            costs[x, y] = CostOf(cell, Walls.GetTile(cell));
        }
        return costs;
    }

    private float CostOf(Vector2Int cell, Tile? wall) =>
        wall is not { IsSolid: true } && Ground.GetTile(cell) is { } ground ? Math.Max(ListedCost(ground), 0) : 0;

    private float ListedCost(Tile? tile) => _tilesCost.Find(entry => entry.tiles.Contains(tile))?.cost ?? UnlistedCost;

    private Vector3 PointIn(Vector2Int cell, float sideOffset)
    {
        return (Ground.CellCenter(cell) - sideOffset * (WallAt(cellLeftShift) + WallAt(cellRightShift))).WithZ(0);

        Vector2 WallAt(Vector2Int shift) => Walls.IsSolid(cell + shift) ? shift : Vector2.Zero;
    }

    private sealed class TileMapData
    {
        [Serialized]
        private Tilemap _tileMap = null!;

        public Tilemap TileMap => _tileMap;
    }

    private sealed class TilesCost
    {
        [Serialized]
        public float cost;

        [Serialized]
        public Tile[] tiles = [];
    }

    private sealed record GridZone(Vector2Int Origin, Grid PathfindGrid)
    {
        public Node? NodeAt(Vector2Int cell) => PathfindGrid.NodeAt(cell.X - Origin.X, cell.Y - Origin.Y);
    }
}
