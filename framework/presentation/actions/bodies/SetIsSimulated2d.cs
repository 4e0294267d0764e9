namespace Orvo.Engine.Actions;

/// <summary>Takes a rigid body out of the physics, or puts it back.</summary>
public sealed class SetIsSimulated2d : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<bool> _isSimulated = false;

    protected override void Run() => Target(_gameObject)?.GetComponent<Rigidbody2D>()?.Simulated = _isSimulated.Value;
}
