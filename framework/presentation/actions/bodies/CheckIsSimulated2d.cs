namespace Orvo.Engine.Actions;

/// <summary>Tests whether a rigid body takes part in the physics.</summary>
public sealed class CheckIsSimulated2d : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private string? _trueEvent;

    [Serialized]
    private string? _falseEvent;

    protected override void Run()
    {
        if (Target(_gameObject)?.GetComponent<Rigidbody2D>() is { } body)
            Branch(body.Simulated, _trueEvent, _falseEvent);
    }
}
