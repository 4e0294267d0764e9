namespace Orvo.Engine.Actions;

/// <summary>An action on one cell, given whole or by its coordinates and rounded to the nearest.</summary>
public abstract class CellAction : RepeatableAction
{
    [Serialized]
    private Var<Vector3> _cell = new();

    [Serialized]
    private Var<float> _cellX = new();

    [Serialized]
    private Var<float> _cellY = new();

    [Serialized]
    private Var<float> _cellZ = new();

    protected Vector2Int Cell => new(Whole(Given.X), Whole(Given.Y));

    /// <summary>Grids are flat: this only carries over into a position's z.</summary>
    protected int Depth => Whole(Given.Z);

    private Vector3 Given => _cell.Or(new(_cellX.Value, _cellY.Value, _cellZ.Value));

    private static int Whole(float value) => float.IsFinite(value) ? Maths.Round(value) : int.MinValue;
}
