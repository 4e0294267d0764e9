/*
 * Asks the grid for the cell under the position's x and y, then stores it as a vector whose z
 * comes from the position alone.
 */
namespace Orvo.Engine.Actions;

/// <summary>Stores the cell that holds a world position, given whole or by its coordinates.</summary>
public sealed class WorldToCell : RepeatableAction
{
    [Serialized]
    private TileGrid _gridLayout = null!;

    [Serialized]
    private Var<Vector3> _position = new();

    [Serialized]
    private Var<float> _positionX = new();

    [Serialized]
    private Var<float> _positionY = new();

    [Serialized]
    private Var<float> _positionZ = new();

    [Serialized]
    private Var<Vector3> _storeResult = null!;

    protected override void Run()
    {
        var position = _position.Or(new(_positionX.Value, _positionY.Value, _positionZ.Value));
        // The grid gets no z, so it is just rounded down: 2.7 gives 2 and -0.5 gives -1.
        _storeResult.Value = new Vector3(_gridLayout.WorldToCell(position.XY), MathF.Floor(position.Z));
    }
}
