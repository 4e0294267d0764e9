/*
 * Turns a body dynamic and, over one eased tween, ramps its gravity while adding torque to it.
 * OnStart must have fetched the body before a fall is asked for. Disabling the component stops the
 * ramp, but the body stays dynamic.
 */
namespace Orvo.Pell;

/// <summary>Lets a letter come away from the board gently, gathering weight and spin as it falls.</summary>
public sealed class LetterFall : Component
{
    private static readonly Interval TorqueFactors = new(0.8f, 1.2f);
    private static readonly Interval GravityFactors = new(0.9f, 2.5f);

    [Serialized]
    private float _accelerationDuration = 5;

    [Serialized]
    private float _startGravityScale = 0.05f;

    [Serialized]
    private float _maxGravityScale = 0.2f;

    [Serialized]
    private float _startTorque = 0.01f;

    [Serialized]
    private float _maxTorque;

    private Rigidbody2D _rigidbody = null!;
    private Tween? _tween;

    public void Fall()
    {
        _rigidbody.Type = BodyType.Dynamic;
        // Picked once for each fall, so the letter keeps turning the same way throughout. With the
        // default scales, a gravity factor of 2 takes gravity from 0.1 to 0.4.
        var (torqueFactor, gravityFactor) = (TorqueFactors.Pick() * Chance.Sign, GravityFactors.Pick());
        _tween?.Kill();
        _tween = Tween.Between(this, 0f, 1f, _accelerationDuration, Accelerate).Eased(Ease.InSine);

        void Accelerate(float ratio)
        {
            _rigidbody.GravityScale = float.Lerp(_startGravityScale, _maxGravityScale, ratio) * gravityFactor;
            _rigidbody.AddTorque(float.Lerp(_startTorque, _maxTorque, ratio) * torqueFactor);
        }
    }

    protected override void OnStart() => _rigidbody = Require<Rigidbody2D>();

    protected override void OnDisable() => _tween?.Kill();
}
