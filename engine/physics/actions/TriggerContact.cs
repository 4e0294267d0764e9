namespace Orvo.Engine.Actions;

/// <summary>Sends an event when something enters, stays in or leaves a trigger.</summary>
public sealed class TriggerContact : ContactAction, ITriggerListener
{
    public void OnTrigger(ContactPhase phase, Collider2D other) => Report(phase, other.SceneObject);
}
