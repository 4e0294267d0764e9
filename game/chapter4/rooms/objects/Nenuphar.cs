/*
 * Moves a floating platform one step further from the home rock at each jump, as far as the limit
 * on its side. The first jump starts a coroutine that waits, then glides; a jump that comes while
 * the routine is running only pushes the shared _destinationX further and, if the glide has begun,
 * replaces its tween. Sinking hides the lily and bars jumps for a time, then brings it up again,
 * by default at its starting height.
 */
namespace Orvo.Pell;

/// <summary>A water lily, which drifts one step away from the home rock at each room jump, and can sink for a while.</summary>
public sealed class Nenuphar : ModifiableObject
{
    private const float Tolerance = 0.1f;
    private const float SpeedSpread = 0.05f;
    private const float LongestDriftDelay = 0.1f;

    [Serialized]
    private Transform? _leftLimit;

    [Serialized]
    private Transform? _rightLimit;

    [Serialized]
    private Transform? _pathRefDummy;

    [Serialized]
    private float _stepLength = 1.28f;

    [Serialized]
    private float _moveSpeed = 5;

    [Serialized]
    private float _timeUnderwater = 2;

    [Serialized]
    private bool _restoreStartXPosOnSink;

    [Serialized]
    private bool _restoreStartYPosOnSink = true;

    [Serialized, SoundGroup]
    private string _emergeSoundName = "Chap04_WaterUp";

    [Serialized, SoundGroup]
    private string _moveSoundName = "Chap04_NenuMove";

    [Serialized]
    private ParticleEmitter? _surfaceParticles;

    [Serialized]
    private Animator? _splashAnimator;

    [Serialized]
    private string _splashTriggerName = "Splash";

    [Serialized]
    private Hook _startMoveEvent = new();

    private Vector3 _startPosition;
    private Routine? _move;
    private Tween? _tween;
    private float _destinationX;
    private float _driftDuration;

    /// <summary>Whether its last drift was to the line of stepping stones.</summary>
    public bool IsInPlaceOnPath { get; set; }

    /// <summary>1 when it drifts to the right, -1 to the left.</summary>
    private float Heading => Transform.Position.X > Rooms.HomeRockScenePosition.X ? 1 : -1;

    /// <summary>
    /// A side without a limit falls back on the lily's own position, so a drift that way ends where
    /// it began.
    /// </summary>
    private float LimitX => ((Heading > 0 ? _rightLimit : _leftLimit) ?? Transform).Position.X;

    public override void Jump()
    {
        if (!CanJump || _rightLimit is null)
            return;

        if (_move is { IsRunning: true })
        {
            // The running drift reports one end only, so this jump gets its own at once.
            EndOfJumpEvent.Invoke();
            ExtendDrift();
            return;
        }

        var target = Transform.Position.X + Heading * _stepLength;
        HeadFor(PassesLimit(target) ? LimitX : target);
        _move = StartRoutine(DriftCoroutine());
    }

    public void MoveToDummy(DummyPos dummy)
    {
        StopMoving();
        _move = StartRoutine(MoveToDummyCoroutine(dummy));
    }

    public void Sink() => StartRoutine(SinkCoroutine());

    public void RestoreStartPosition()
    {
        StopMoving();
        Transform.Position = _startPosition;
    }

    public bool IsXAlignedWith(Transform? other) => IsNear(Transform.Position.X, other);

    protected override void OnCreate() => _startPosition = Transform.Position;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling it again brings back a lily that a sink had hidden.
        if (IsInitialized)
            SetAfloat(true);
    }

    private static bool IsNear(float x, Transform? other) =>
        other is not null && Math.Abs(other.Position.X - x) < Tolerance;

    /// <summary>
    /// Multiplying by Heading makes an overshoot positive on both sides: with the left limit at -5,
    /// a target of -5.3 gives 0.3 and passes it.
    /// </summary>
    private bool PassesLimit(float x) => (x - LimitX) * Heading >= Tolerance;

    private void HeadFor(float x)
    {
        _destinationX = x;
        // Judged by the destination, so it already holds while the lily is still on its way.
        IsInPlaceOnPath = IsNear(x, _pathRefDummy);
    }

    private IEnumerable<Wait> DriftCoroutine()
    {
        yield return Wait.For(JumpDelayCoroutine());
        Audio.Play(_moveSoundName);
        _startMoveEvent.Invoke();
        var speed = _moveSpeed * Chance.Range(1 - SpeedSpread, 1 + SpeedSpread);
        yield return Wait.For(UnfrozenWaitCoroutine(Chance.Range(0, LongestDriftDelay)));

        // Measured after the delays, so that steps added meanwhile count. One step of 1.28 at
        // speed 5 takes about 0.26 seconds.
        _driftDuration = Math.Abs(_destinationX - Transform.Position.X) / speed;
        GlideToDestination();
        // ExtendDrift may have put a new tween in the field during the wait, so look again before
        // reporting the end.
        while (_tween is { IsAlive: true })
            yield return Wait.For(UnfrozenTweenCoroutine(_tween));
        EndOfJumpEvent.Invoke();
    }

    private void ExtendDrift()
    {
        // Counts from the destination, not the present position, so quick jumps add up. With the
        // limit at 3 and the destination at 2, a full step reaches 3.28, so half a step, to 2.64,
        // is taken; if that passed too, the destination would stay.
        var target = _destinationX + Heading * _stepLength;
        if (PassesLimit(target))
            target -= Heading * _stepLength / 2;
        if (PassesLimit(target))
            return;

        HeadFor(target);
        _startMoveEvent.Invoke();
        // Before the glide starts there is nothing to replace, since DriftCoroutine reads the
        // destination afterwards.
        if (_tween is { IsAlive: true })
            GlideToDestination();
    }

    private void GlideToDestination()
    {
        _tween?.Kill();
        _tween = Transform.MoveXTo(_destinationX, _driftDuration).Eased(Ease.OutCubic);
    }

    private IEnumerable<Wait> MoveToDummyCoroutine(DummyPos dummy)
    {
        Audio.Play(_moveSoundName);
        _destinationX = dummy.Position.X;
        _tween = Transform.MoveTo(dummy.Position, Pace.Speed(_moveSpeed)).Eased(Ease.OutCubic);
        yield return Wait.For(UnfrozenTweenCoroutine(_tween));
        dummy.Event.Invoke();
    }

    private void StopMoving()
    {
        // Both must end: the routine would go on to its closing event, and the tween moves the
        // lily by itself.
        _move?.Stop();
        _tween?.Kill();
    }

    private IEnumerable<Wait> SinkCoroutine()
    {
        SetAfloat(false);
        yield return Wait.For(UnfrozenWaitCoroutine(_timeUnderwater));

        Audio.Play(_emergeSoundName);
        RestoreScaleInstant();
        // Read after the wait, so an axis that is not restored keeps its value at the moment of
        // emerging.
        var here = Transform.PositionXY;
        Transform.PositionXY = new Vector2(
            _restoreStartXPosOnSink ? _startPosition.X : here.X,
            _restoreStartYPosOnSink ? _startPosition.Y : here.Y
        );
        _surfaceParticles?.Transform.PositionXY = Transform.PositionXY;
        _surfaceParticles?.Play();
        _splashAnimator?.Transform.PositionXY = Transform.PositionXY;
        _splashAnimator?.SetTrigger(_splashTriggerName);
        SetAfloat(true);
    }

    private void SetAfloat(bool isAfloat)
    {
        Renderer?.Enabled = isAfloat;
        SetInteractive(isAfloat);
        CanJump = isAfloat;
    }
}
