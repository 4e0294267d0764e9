namespace Orvo.Engine.Actions;

/// <summary>Changes what is given of a rigid body, then gives it an impulse if there is one.</summary>
public sealed class SetBody : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _target = new();

    [Serialized]
    private BodyType? _type;

    [Serialized]
    private Var<Vector2> _velocity = new();

    [Serialized]
    private Var<float> _angularVelocity = new();

    [Serialized]
    private Var<Vector2> _impulse = new();

    protected override void Run()
    {
        if (Target(_target)?.Require<Rigidbody2D>() is not { } body)
            return;

        body.Type = _type ?? body.Type;
        body.Velocity = _velocity.Or(body.Velocity);
        body.AngularVelocity = _angularVelocity.Or(body.AngularVelocity);
        body.AddImpulse(_impulse.Value);
    }
}
