namespace Orvo.Engine.Actions;

/// <summary>Stores the world position of a cell's bottom left corner.</summary>
public sealed class CellToWorld : CellAction
{
    [Serialized]
    private TileGrid _gridLayout = null!;

    [Serialized]
    private Var<Vector3> _storeResult = null!;

    protected override void Run() => _storeResult.Value = _gridLayout.CellToWorld(Cell).WithZ(Depth);
}
