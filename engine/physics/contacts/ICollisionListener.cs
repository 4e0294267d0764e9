namespace Orvo.Engine;

/// <summary>A component or action that hears of the collisions of its object's colliders, or of its body's.</summary>
public interface ICollisionListener
{
    void OnCollision(ContactPhase phase, in Collision collision);
}
