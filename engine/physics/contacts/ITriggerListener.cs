namespace Orvo.Engine;

/// <summary>A component or action that hears of overlaps in which its own collider, or the other, is a trigger.</summary>
public interface ITriggerListener
{
    void OnTrigger(ContactPhase phase, Collider2D other);
}
