namespace Orvo.Framework;

/// <summary>A row of a hotspot's table: what one pickable sets off.</summary>
public sealed class TriggerEvent
{
    /// <summary>Without one, the event goes to the hotspot's own state machine.</summary>
    [Serialized]
    public StateMachine? fsmController;

    [Serialized]
    public string activationEvent = "";

    [Serialized]
    public Pickable? trigger;

    [Serialized]
    public Hook triggerEvent = new();
}
