namespace Orvo.Engine.Actions;

/// <summary>Sends an event when something solid is hit, or parted from.</summary>
public sealed class CollisionContact : ContactAction, ICollisionListener
{
    /// <summary>Gentler impacts pass unreported.</summary>
    [Serialized]
    private float _minSpeed;

    public void OnCollision(ContactPhase phase, in Collision collision)
    {
        if (collision.RelativeVelocity.Length() >= _minSpeed)
            Report(phase, collision.Other.SceneObject);
    }
}
