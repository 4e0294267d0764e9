namespace Orvo.Engine.Actions;

/// <summary>Sends an event the first time each object with a tag touches the trigger, and never again for that one.</summary>
public sealed class TriggerEventOncePerObject : StateAction, ITriggerListener
{
    [Serialized]
    private ContactPhase _trigger;

    [Serialized]
    private Var<string> _collideTag = SceneObject.Untagged;

    [Serialized]
    private string? _sendEvent;

    [Serialized]
    private Var<SceneObject?> _storeCollider = new();

    [Serialized]
    private Var<SceneObject?> _gameObjectHit = new();

    private readonly HashSet<SceneObject> _alreadyTriggered = [];

    public override string? Check() => ContactAction.CheckFor(Owner);

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (phase != _trigger)
            return;

        var hit = _gameObjectHit.Value = other.SceneObject;
        if (hit.Tag != _collideTag.Value || !_alreadyTriggered.Add(hit))
            return;
        _storeCollider.Value = hit;
        Send(_sendEvent);
    }
}
