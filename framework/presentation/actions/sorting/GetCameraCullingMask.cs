namespace Orvo.Engine.Actions;

/// <summary>Stores the layers that a camera shows, one bit for each.</summary>
public sealed class GetCameraCullingMask : InstantAction
{
    [Serialized]
    private Var<Camera?> _camera = null!;

    [Serialized]
    private Var<int> _cullingMask = new();

    protected override void Run() => _cullingMask.Value = _camera.Value!.CullingMask.Bits;
}
