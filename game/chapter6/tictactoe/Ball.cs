/*
 * Replaces the velocity of a rigid body when a contact begins, by a rule chosen from the other
 * collider's layer. OnCollision sends paddles and walls to their own methods and everything else
 * to OnOtherContact, while OnFixedStep eases excess speed down between contacts. Subclasses can
 * change the paddle speed and the answer to other contacts, as TicTacToePiece does.
 */
namespace Orvo.Pell;

/// <summary>Gives a rigid body the lively bounces of a bat-and-ball game.</summary>
public class Ball : Component, ICollisionListener
{
    [Serialized]
    private float _paddleBouncyVelocity = 20;

    [Serialized]
    private float _groundBouncyVelocity = 10;

    [Serialized]
    private float _wallBouncyVelocity = 5;

    [Serialized]
    private float _maxBounceAngle = 45;

    [Serialized]
    private float _decelerationCoeff = 0.5f;

    [Serialized]
    private float _maxVelocity = 10;

    [Serialized]
    private float _slowSpeed = 1;

    [Serialized]
    private LayerMask _paddleMask;

    [Serialized]
    private LayerMask _groundMask;

    [Serialized]
    private LayerMask _wallMask;

    private Rigidbody2D _rigidbody = null!;

    public virtual void OnCollision(ContactPhase phase, in Collision collision)
    {
        if (phase != ContactPhase.Enter || !Enabled)
            return;

        var layer = collision.Other.SceneObject.Layer;
        // The paddle is tested first, so a layer that is in both masks counts as a paddle.
        if (_paddleMask.Contains(layer))
            BounceOffPaddle(collision.Other);
        else if (_wallMask.Contains(layer))
            BounceOffWall();
        else
            OnOtherContact(isLanding: collision.Normal.Y > 0 && _groundMask.Contains(layer));
    }

    protected override void OnCreate() => _rigidbody = Require<Rigidbody2D>();

    // A speed above the limit is eased down, not cut off.
    protected override void OnFixedStep()
    {
        var speed = _rigidbody.Velocity.Length();
        // At speed 14, with a limit of 10, _slowSpeed 1 and a step of 0.02 s, 4 * 0.02 = 0.08 is
        // taken off, leaving 13.92 in the same direction.
        if (speed > _maxVelocity)
            _rigidbody.Velocity *= 1 - (speed - _maxVelocity) * _slowSpeed * Time.FixedDelta / speed;
    }

    /// <summary>The speed at which the paddle sends the ball off this time.</summary>
    protected virtual float NextPaddleSpeed() => _paddleBouncyVelocity;

    /// <summary>Answers a contact with anything but a paddle or a wall.</summary>
    protected virtual void OnOtherContact(bool isLanding)
    {
        var velocity = _rigidbody.Velocity;
        // With the defaults, a vertical speed of 30 becomes 15, while 12 or anything downward
        // becomes 10.
        if (isLanding)
            _rigidbody.Velocity = velocity with
            {
                Y = Math.Max(velocity.Y * _decelerationCoeff, _groundBouncyVelocity),
            };
    }

    private void BounceOffPaddle(Collider2D paddle)
    {
        // The place of the hit alone sets the direction: 0 at the centre sends the ball straight
        // up, 0.5 turns it by half of _maxBounceAngle.
        var offCentre = (Transform.Position.X - paddle.Transform.Position.X) / (paddle.Bounds.Width / 2);
        _rigidbody.Velocity = Vector2.UnitY.Rotated(-_maxBounceAngle * offCentre) * NextPaddleSpeed();
    }

    private void BounceOffWall()
    {
        var velocity = _rigidbody.Velocity;
        // The direction is kept and only a low sideways speed is raised: by default -2 becomes -5,
        // and 8 stays 8.
        var speed = Math.Max(Math.Abs(velocity.X), _wallBouncyVelocity);
        _rigidbody.Velocity = velocity with { X = velocity.X < 0 ? -speed : speed };
    }
}
