namespace Orvo.Engine;

/// <summary>Moves its object, with the colliders on it and below it, as one solid thing.</summary>
public sealed class Rigidbody2D : Component
{
    [Serialized]
    private BodyType _type;

    [Serialized]
    private bool _simulated = true;

    [Serialized]
    private float _mass = 1;

    [Serialized]
    private float _gravityScale = 1;

    [Serialized]
    private float _linearDamping;

    [Serialized]
    private float _angularDamping = 0.05f;

    [Serialized]
    private bool _fixedRotation;

    [Serialized]
    private Vector2 _velocity;

    private Push _push;

    public BodyType Type
    {
        get => _type;
        set
        {
            _type = value;
            if (value == BodyType.Static)
                (Velocity, AngularVelocity) = (Vector2.Zero, 0);
        }
    }

    /// <summary>Clearing it makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => _type == BodyType.Kinematic;
        set => Type = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>While false, the body stands still and neither contacts nor queries find its colliders.</summary>
    public bool Simulated
    {
        get => _simulated;
        set => _simulated = value;
    }

    public float Mass => _mass;

    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity { get; set; }

    internal float LinearDamping => _linearDamping;
    internal float AngularDamping => _angularDamping;
    internal bool FixedRotation => _fixedRotation;
    internal SimulatedBody Simulation => field ??= new SimulatedBody(Transform, this);

    private bool CanBePushed => _type == BodyType.Dynamic && _simulated;

    /// <summary>Pushes for the length of the next step.</summary>
    public void AddForce(Vector2 force)
    {
        if (CanBePushed)
            _push.Force += force;
    }

    /// <inheritdoc cref="AddForce"/>
    public void AddTorque(float torque) => AddAngularImpulse(torque * Time.FixedDelta);

    public void AddImpulse(Vector2 impulse)
    {
        if (CanBePushed)
            _velocity += impulse / _mass;
    }

    /// <summary>A blow at a point of the world, which also spins the body.</summary>
    public void AddImpulse(Vector2 impulse, Vector2 point)
    {
        AddImpulse(impulse);
        AddAngularImpulse(Vector2.Cross(point - Simulation.CenterOfMass, impulse));
    }

    public void AddAngularImpulse(float impulse)
    {
        if (CanBePushed)
            _push.AngularImpulse += impulse;
    }

    public override string? Check() => _mass > 0 ? null : "a body needs a mass above 0";

    /// <summary>Hands over what has been added since the last step.</summary>
    internal Push TakePush()
    {
        (var push, _push) = (_push, default);
        return push;
    }

    protected override void OnEnable() => Services.Get<PhysicsWorld>().Bodies.Add(this);

    protected override void OnDisable() => Services.Get<PhysicsWorld>().Bodies.Remove(this);

    internal record struct Push(Vector2 Force, float AngularImpulse);
}
