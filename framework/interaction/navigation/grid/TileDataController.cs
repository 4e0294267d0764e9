/*
 * Finds the kind of ground at a world position by turning it into a grid cell and asking two
 * tilemaps for a SurfaceTile there.
 */
namespace Orvo.Framework;

/// <summary>Knows the ground under any point of the grid on its object.</summary>
public sealed class TileDataController : Singleton<TileDataController>
{
    [Serialized]
    private Tilemap? _walkTilemapLvl1;

    /// <summary>Lies over the first level.</summary>
    [Serialized]
    private Tilemap? _walkTilemapLvl2;

    private TileGrid Grid => field ??= Require<TileGrid>();

    public SurfaceTile.SurfaceType GetSurface(Vector3 position)
    {
        var cell = GetTilePosition(position);
        // The second level wins only where it holds a SurfaceTile; an empty cell or another kind
        // of tile falls through to the first.
        var tile = _walkTilemapLvl2?.GetTile(cell) as SurfaceTile ?? _walkTilemapLvl1?.GetTile(cell) as SurfaceTile;
        return tile?.m_SurfaceType ?? SurfaceTile.SurfaceType.Unknown;
    }

    public Vector2Int GetTilePosition(Vector3 position) => Grid.WorldToCell(position.XY);

    public string GetTilePositionFromMousePos(Vector3 screenPosition)
    {
        var (x, y) = GetTilePosition(Camera.Main!.ScreenToWorld(screenPosition.XY));
        return $"({x}, {y}, 0)";
    }
}
