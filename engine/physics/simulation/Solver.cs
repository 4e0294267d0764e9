using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Orvo.Engine;

/// <summary>
/// Moves the bodies. Components hold the truth: before each step the solver's world is brought in line with them, so
/// they may be changed at any time.
/// </summary>
internal sealed class Solver
{
    private readonly World _world = new();
    private readonly LiveList<SimulatedBody> _simulated = new();
    private readonly ContactRules _rules;

    public Solver(ContactRules rules)
    {
        _rules = rules;
        _world.ContactManager.ContactFilter = (a, b) => rules.MayTouch((Collider2D)a.Tag, (Collider2D)b.Tag);

        // A fast body may touch and leave within one step.
        _world.ContactManager.BeginContact = contact =>
        {
            Record(contact);
            return true;
        };
    }

    public ContactBook Collisions { get; } = new(areTriggers: false);

    public void Step(LiveList<Rigidbody2D> bodies, LiveList<Collider2D> colliders)
    {
        Gather(bodies, colliders);
        foreach (var body in _simulated)
        {
            if (!body.BeginStep(_world, _rules))
                _simulated.Remove(body);
        }

        _world.Gravity = _rules.Gravity.ToSolver();
        _world.Step(Time.FixedDelta);

        for (var contact = _world.ContactList.Next; contact != _world.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
                Record(contact);
        }
        foreach (var body in _simulated)
            body.EndStep();
    }

    private void Gather(LiveList<Rigidbody2D> bodies, LiveList<Collider2D> colliders)
    {
        var anyDynamic = false;
        foreach (var body in bodies)
        {
            if (body.Simulated)
                Include(body.Simulation);
            anyDynamic |= body is { Simulated: true, Type: BodyType.Dynamic };
        }

        // Most scenes have colliders only to be clicked on.
        if (!anyDynamic)
            return;
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider.Body is var body and not { Simulated: false })
                Include(body?.Simulation ?? collider.Anchor).Claim(collider);
        }
    }

    private SimulatedBody Include(SimulatedBody body)
    {
        if (!body.IsWanted)
            _simulated.Add(body);
        body.IsWanted = true;
        return body;
    }

    private void Record(Contact contact)
    {
        var pair = new ColliderPair((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
        if (!Collisions.Note(pair))
            return;

        // The components still hold the velocities from before the impact.
        contact.GetWorldManifold(out var normal, out var points);
        var approach = (pair.B.Body?.Velocity ?? default) - (pair.A.Body?.Velocity ?? default);
        Collisions.Begin(new Collision(pair.A, pair.B, points[0].FromSolver(), -normal.FromSolver(), approach));
    }
}
