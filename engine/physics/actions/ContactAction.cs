namespace Orvo.Engine.Actions;

/// <summary>Sends an event for each contact of the machine's object, for as long as its state lasts.</summary>
public abstract class ContactAction : StateAction
{
    [Serialized]
    private ContactPhase _phase;

    [Serialized]
    private string? _tag;

    [Serialized]
    private Var<SceneObject?> _with = new();

    [Serialized]
    private Var<SceneObject?> _storeOther = new();

    [Serialized]
    private string? _event;

    public override string? Check() => CheckFor(Owner);

    /// <summary>What keeps an object from ever having a contact, or null.</summary>
    internal static string? CheckFor(SceneObject owner) =>
        owner.FindBelow<Collider2D>(includeInactive: true) is null
            ? $"{owner.Name} needs a collider to have contacts"
            : null;

    private protected void Report(ContactPhase phase, SceneObject other)
    {
        if (phase != _phase || _tag is not null && other.Tag != _tag)
            return;
        if (!_with.IsNone && (_with.Value is not { } wanted || !other.Transform.IsWithin(wanted.Transform)))
            return;

        _storeOther.Value = other;
        Send(_event);
    }
}
