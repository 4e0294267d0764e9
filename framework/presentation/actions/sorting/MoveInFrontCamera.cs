namespace Orvo.Engine.Actions;

/// <summary>Moves an object from one camera's view to the same place in another's.</summary>
public sealed class MoveInFrontCamera : TargetAction
{
    [Serialized]
    private Var<Camera?> _fromCamera = null!;

    [Serialized]
    private Var<Camera?> _toCamera = null!;

    protected override bool TryRun(SceneObject target)
    {
        target.Transform.Position += _toCamera.Value!.Transform.Position - _fromCamera.Value!.Transform.Position;
        return true;
    }
}
