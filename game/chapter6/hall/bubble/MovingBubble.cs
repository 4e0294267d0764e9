namespace Orvo.Pell;

/// <summary>A bubble that clicks push away, and that drifts about when left alone.</summary>
public sealed class MovingBubble : Component
{
    private const float ImpulseTime = 1;
    private static readonly Interval DriftTimes = new(3, 5);

    /// <summary>The push of a click on the rim.</summary>
    [Serialized]
    private float _minImpulsion = 1;

    /// <summary>The push of a click next to the centre.</summary>
    [Serialized]
    private float _maxImpulsion = 5;

    /// <summary>The force of the drift, and also the speed below which it sets in.</summary>
    [Serialized]
    private float _constantForceIntensity = 1;

    [Serialized, SoundGroup]
    private string _bubbleTouchSoundname = "Chap06b_BulleTouch";

    private Rigidbody2D _rigidbody = null!;

    /// <summary>The parent's, which moves the bubble until it is first touched.</summary>
    private Animator? _animator;
    private float _bubbleRadius;
    private bool _isIdle;
    private bool _inImpulse;
    private Vector2 _idleVelocity;

    public void OnBubbleClick()
    {
        StopRoutines();
        (_isIdle, _inImpulse) = (false, true);
        if (_animator is { Enabled: true })
            (_rigidbody.Simulated, _animator.Enabled) = (true, false);
        Audio.Play(_bubbleTouchSoundname);

        var away = Transform.PositionXY - (InteractionController.Instance?.CurrentCursorWorldPos.XY ?? default);
        _rigidbody.AddImpulse(
            away.Normalized * float.Lerp(_maxImpulsion, _minImpulsion, away.Length() / _bubbleRadius)
        );
        StartRoutine(EndImpulse());
    }

    protected override void OnStart()
    {
        _rigidbody = Require<Rigidbody2D>();
        _bubbleRadius = Require<CircleCollider2D>().Radius;
        _animator = SceneObject.Parent?.GetComponent<Animator>();
    }

    protected override void OnFixedStep()
    {
        if (_isIdle)
            _rigidbody.AddForce(_idleVelocity);
        else if (!_inImpulse && _rigidbody.Velocity.Length() <= _constantForceIntensity)
            StartRoutine(Drift());
    }

    private IEnumerable<Wait> EndImpulse()
    {
        yield return Yielders.Get(ImpulseTime);
        _inImpulse = false;
    }

    private IEnumerable<Wait> Drift()
    {
        _isIdle = true;
        while (true)
        {
            _idleVelocity = Chance.InsideUnitCircle.Normalized * _constantForceIntensity;
            yield return Wait.Seconds(DriftTimes.Pick());
        }
    }
}
