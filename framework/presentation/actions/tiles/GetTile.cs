namespace Orvo.Engine.Actions;

/// <summary>Stores the tile in a cell, or none.</summary>
public sealed class GetTile : CellAction
{
    [Serialized]
    private Tilemap _tilemap = null!;

    [Serialized]
    private Var<Tile?> _tile = null!;

    protected override void Run() => _tile.Value = _tilemap.GetTile(Cell);
}
