/*
 * Gathers navigation sources in one list and has the surface built from them. RebuildNavMesh
 * empties the list, adds a source for each static object below the parent and a box for each solid
 * tile, and then builds. AddTilemapSources and AddWalkableSurface only append, so whatever they
 * add between rebuilds is gone once the next one clears the list.
 */
namespace Orvo.Framework;

/// <summary>Builds a room's walkable surface round its solid tiles and its static objects.</summary>
public sealed class NavMesh2dBuilder : Component
{
    private const float TileSize = 0.64f;
    private static readonly Vector2 ScreenInUnits = new(12.8f, 7.2f);

    [Serialized]
    private Transform? _staticObjectsParent;

    [Serialized]
    private TileGrid? _grid;

    [Serialized]
    private Tilemap[] _staticTilemaps = [];

    [Serialized]
    private NavigationSurface _refTilemapNavSurface = null!;

    private readonly List<NavigationSource> allSources = [];

    private Transform Floor => _refTilemapNavSurface.Transform;

    public void RebuildNavMesh()
    {
        allSources.Clear();
        foreach (var obstacle in _staticObjectsParent?.SceneObject.FindAllBelow<NavMesh2dStaticObject>() ?? [])
            allSources.Add(obstacle.GenerateBuildSource());
        AddTilemapSources();
        _refTilemapNavSurface.Build(allSources);
    }

    public void AddTilemapSources()
    {
        // A grid set on the builder serves for all the tilemaps; without it each one is scanned by
        // its own.
        foreach (var tilemap in _staticTilemaps)
        foreach (var cell in CellsUnderSurface(_grid ?? tilemap.Grid).Where(tilemap.IsSolid))
            AddBox(tilemap.CellCenter(cell), new Vector2(TileSize), NavigationSource.NotWalkable);
    }

    /// <summary>Adds a screenful of floor.</summary>
    public void AddWalkableSurface() => AddBox(Floor.PositionXY, ScreenInUnits, NavigationSource.Walkable);

    private IEnumerable<Vector2Int> CellsUnderSurface(TileGrid grid)
    {
        // The area is centred on the floor, so half its size leads back to the first cell. A
        // scaled size of 12.8 by 7.2 gives 20 columns and, from 11.25 rounded, 11 rows.
        var size = _refTilemapNavSurface.Size * Floor.LocalScale.XY;
        var first = grid.WorldToCell(Floor.PositionXY - size / 2);
        for (var column = 0; column < Maths.Round(size.X / TileSize); column++)
        for (var row = 0; row < Maths.Round(size.Y / TileSize); row++)
            yield return first + new Vector2Int(column, row);
    }

    private void AddBox(Vector2 center, Vector2 size, int area) =>
        allSources.Add(NavigationSource.Box(Matrix3x2.CreateTranslation(center), size, area));
}
