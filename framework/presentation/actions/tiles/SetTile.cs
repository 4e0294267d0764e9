namespace Orvo.Engine.Actions;

/// <summary>Puts a tile into a cell, or with none clears it, and keeps the grid map's costs in step.</summary>
public sealed class SetTile : CellAction
{
    [Serialized]
    private Tilemap _tilemap = null!;

    [Serialized]
    private Var<Tile?> _tile = new();

    protected override void Run()
    {
        _tilemap.SetTile(Cell, _tile.Value);
        GridMap.Instance?.UpdateTileCost(Cell, _tilemap, _tile.Value);
    }
}
