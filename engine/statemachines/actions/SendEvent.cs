namespace Orvo.Engine.Actions;

/// <summary>Sends an event to its own machine, or to another.</summary>
public sealed class SendEvent : InstantAction
{
    [Serialized]
    private Var<string> _event = null!;

    [Serialized]
    private EventTarget _to = EventTarget.Self;

    protected override void Run() => Send(_event.Value, _to);
}
