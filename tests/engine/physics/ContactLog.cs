/*
 * Turns contact callbacks into lines such as "Enter Floor" that tests can compare in order, and
 * can remove its own object during a callback.
 */
namespace Orvo.Tests.Engine;

/// <summary>Writes down the contacts that reach its object.</summary>
public sealed class ContactLog : Component, ICollisionListener, ITriggerListener
{
    [Serialized]
    private bool _vanishesOnContact;

    public List<string> Lines { get; } = [];
    public Collision LastImpact { get; private set; }
    public int Stays { get; private set; }

    public void OnCollision(ContactPhase phase, in Collision collision)
    {
        // A later Exit must not overwrite the impact.
        if (phase == ContactPhase.Enter)
            LastImpact = collision;
        Write(phase, collision.Other);
    }

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        // Counted, since a lasting overlap would flood the lines.
        if (phase == ContactPhase.Stay)
            Stays++;
        else
            Write(phase, other);
    }

    private void Write(ContactPhase phase, Collider2D other)
    {
        Lines.Add($"{phase} {other.SceneObject.Name}");
        if (!_vanishesOnContact)
            return;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
