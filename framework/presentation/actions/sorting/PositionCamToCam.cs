namespace Orvo.Engine.Actions;

/// <summary>Stores the position in one camera's view that matches a position in another's, at the same depth.</summary>
public sealed class PositionCamToCam : InstantAction
{
    [Serialized]
    private Var<Vector3> _srcPosition = new();

    [Serialized]
    private Var<Vector3> _storeResult = new();

    [Serialized]
    private Var<Camera?> _fromCamera = null!;

    [Serialized]
    private Var<Camera?> _toCamera = null!;

    protected override void Run()
    {
        var offset = _toCamera.Value!.Transform.PositionXY - _fromCamera.Value!.Transform.PositionXY;
        _storeResult.Value = _srcPosition.Value + offset.WithZ(0);
    }
}
