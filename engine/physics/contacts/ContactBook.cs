namespace Orvo.Engine;

/// <summary>Compares the pairs that touch in this step with those of the last, and tells their objects.</summary>
internal sealed class ContactBook(bool areTriggers)
{
    private readonly List<Collision> _begun = [];
    private HashSet<ColliderPair> _now = [];
    private HashSet<ColliderPair> _before = [];

    /// <summary>Notes that a pair touches in this step; true when that is news, to be told by <see cref="Begin"/>.</summary>
    public bool Note(ColliderPair pair) => _now.Add(pair) && !_before.Contains(pair);

    public void Begin(in Collision collision) => _begun.Add(collision);

    public void Deliver()
    {
        foreach (var pair in _before)
        {
            if (!_now.Contains(pair))
                TellBoth(ContactPhase.Exit, new Collision(pair.A, pair.B));
            else if (areTriggers && pair.A.IsRunning && pair.B.IsRunning)
                TellBoth(ContactPhase.Stay, new Collision(pair.A, pair.B));
        }

        foreach (var collision in _begun)
        {
            // An earlier listener may have switched one of the two off: a spent shot hits no second target.
            if (collision.Own.IsRunning && collision.Other.IsRunning)
                TellBoth(ContactPhase.Enter, collision);
            else
                _now.Remove(new(collision.Own, collision.Other));
        }

        _begun.Clear();
        _before.Clear();
        (_now, _before) = (_before, _now);
    }

    private void TellBoth(ContactPhase phase, in Collision collision)
    {
        TellOwner(phase, collision);
        TellOwner(phase, collision.Reversed);
    }

    private void TellOwner(ContactPhase phase, in Collision collision)
    {
        var (owner, carrier) = (collision.Own.SceneObject, collision.Own.Body?.SceneObject);
        Tell(owner, phase, collision);
        if (carrier is not null && carrier != owner)
            Tell(carrier, phase, collision);
    }

    private void Tell(SceneObject target, ContactPhase phase, in Collision collision)
    {
        if (!target.IsActive)
            return;
        if (areTriggers)
            target.Notify(
                (phase, collision.Other),
                static (ITriggerListener listener, (ContactPhase Phase, Collider2D Other) news) =>
                    listener.OnTrigger(news.Phase, news.Other)
            );
        else
            target.Notify(
                (phase, collision),
                static (ICollisionListener listener, (ContactPhase Phase, Collision Collision) news) =>
                    listener.OnCollision(news.Phase, news.Collision)
            );
    }
}
