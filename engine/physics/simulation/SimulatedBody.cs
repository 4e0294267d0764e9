using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Orvo.Engine;

/// <summary>
/// The solver's copy of a rigid body, or of a collider that has none. It is made afresh whenever its make-up changes,
/// which also has the solver look at its contacts anew.
/// </summary>
internal sealed class SimulatedBody(Transform transform, Rigidbody2D? source)
{
    private readonly List<Collider2D> _claimed = [];
    private readonly List<BodyPart> _parts = [];
    private Body? _body;
    private (BodyType Type, int Rules) _madeFor;
    private (Vector2 Position, float Rotation) _pose;

    /// <summary>Whether it takes part in the coming step.</summary>
    public bool IsWanted { get; set; }

    public Vector2 CenterOfMass =>
        transform.PositionXY + (_body?.LocalCenter.FromSolver().Rotated(transform.Rotation) ?? default);

    private BodyType Type => source?.Type ?? BodyType.Static;

    /// <summary>Makes a collider a part of it for the coming step.</summary>
    public void Claim(Collider2D collider) => _claimed.Add(collider);

    /// <summary>Takes over what has changed in the scene. False once it has left the simulation.</summary>
    public bool BeginStep(World world, ContactRules rules)
    {
        if (!IsWanted)
        {
            Leave();
            return false;
        }

        var pose = (transform.PositionXY, transform.Rotation);
        var toBody =
            Matrix3x2.CreateTranslation(-pose.PositionXY)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(pose.Rotation));
        if (_body is null || _madeFor != (Type, rules.Revision) || !HasTheSameParts(toBody))
            _body = Remake(world, rules, toBody);
        else if (pose != _pose)
            Teleport(_body);
        _pose = pose;

        if (source is not null && Type != BodyType.Static)
            TakeMotion(_body, source, rules.Gravity);
        _claimed.Clear();
        IsWanted = false;
        return true;
    }

    /// <summary>Gives the step's result to the components.</summary>
    public void EndStep()
    {
        if (source is null || Type == BodyType.Static)
            return;

        source.Velocity = _body!.LinearVelocity.FromSolver();
        source.AngularVelocity = float.RadiansToDegrees(_body.AngularVelocity);
        var isAtRest = source is { AngularVelocity: 0 } && source.Velocity == Vector2.Zero;
        if (isAtRest && (Type == BodyType.Kinematic || !_body.Awake))
            return;

        transform.PositionXY = _body.Position.FromSolver();
        transform.Rotation = float.RadiansToDegrees(_body.Rotation);
        _pose = (transform.PositionXY, transform.Rotation);
    }

    private static void TakeMotion(Body body, Rigidbody2D source, Vector2 gravity)
    {
        body.LinearVelocity = source.Velocity.ToSolver();
        body.AngularVelocity = float.DegreesToRadians(source.AngularVelocity);

        var push = source.TakePush();
        if (push != default)
        {
            body.ApplyForce(push.Force.ToSolver());
            body.ApplyAngularImpulse(push.AngularImpulse);
        }

        // The solver has no gravity scale, and a force would wake a sleeping body.
        var ignoresGravity = source.GravityScale != 1;
        if (body.IgnoreGravity != ignoresGravity || body.ContactList is null)
            (body.IgnoreGravity, body.Awake) = (ignoresGravity, true);
        if (ignoresGravity && body.Awake)
            body.ApplyForce((gravity * source.GravityScale * source.Mass).ToSolver());
    }

    private static void WakeNeighbours(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }

    /// <summary>Spreads the mass evenly over the shapes, which were made with a density of 1.</summary>
    private static void Weigh(Body body, float mass)
    {
        var area = body.Mass;
        foreach (var fixture in body.FixtureList)
            fixture.Shape.Density = mass / area;
        body.ResetMassData();
        if (body.FixtureList.Count > 0)
            return;

        body.Mass = mass;
        if (!body.FixedRotation)
            body.Inertia = mass;
    }

    private bool HasTheSameParts(in Matrix3x2 toBody)
    {
        if (_claimed.Count != _parts.Count)
            return false;
        for (var i = 0; i < _parts.Count; i++)
        {
            if (!_parts[i].Matches(new BodyPart(_claimed[i], toBody)))
                return false;
        }
        return true;
    }

    private Body Remake(World world, ContactRules rules, in Matrix3x2 toBody)
    {
        Leave();
        _madeFor = (Type, rules.Revision);
        var type = Type switch
        {
            BodyType.Dynamic => SolverBodyType.Dynamic,
            BodyType.Kinematic => SolverBodyType.Kinematic,
            _ => SolverBodyType.Static,
        };
        var body = world.CreateBody(transform.PositionXY.ToSolver(), float.DegreesToRadians(transform.Rotation), type);
        foreach (var collider in _claimed)
        {
            _parts.Add(new BodyPart(collider, toBody));
            _parts[^1].AddTo(body);
        }

        if (source is { Type: BodyType.Dynamic })
        {
            (body.LinearDamping, body.AngularDamping) = (source.LinearDamping, source.AngularDamping);
            body.FixedRotation = source.FixedRotation;
            Weigh(body, source.Mass);
        }
        return body;
    }

    private void Teleport(Body body)
    {
        WakeNeighbours(body);
        body.SetTransform(transform.PositionXY.ToSolver(), float.DegreesToRadians(transform.Rotation));
        body.Awake = true;
    }

    private void Leave()
    {
        if (_body is null)
            return;
        WakeNeighbours(_body);
        _body.World.Remove(_body);

        // The solver keeps stale references to its bodies, which must not lead back to a scene.
        foreach (var fixture in _body.FixtureList)
            fixture.Tag = null;
        _body = null;
        _parts.Clear();
    }
}
