/*
 * Pauses a character and scales its speed against originSpeed, the speed it was created with.
 * Tweens are built at originSpeed and then scaled in time, so a new speed also takes hold in
 * mid-move.
 */
namespace Orvo.Framework;

// Its speed, and pauses.
public partial class AgentMover
{
    /// <summary>The animator's speed for each ratio of the walking speed to its default; without it, that ratio.</summary>
    [Serialized]
    private Curve? _animSpeedCurve;

    private float originSpeed;
    private float _pauseSpeed;
    private Routine? _timedResume;

    public bool IsPaused { get; private set; }

    /// <summary>Freezes it for some seconds or, with none, until it is resumed.</summary>
    public void Pause(float seconds)
    {
        // A second pause would store the frozen animator speed of 0 in _pauseSpeed, and Resume
        // would then leave the animator frozen.
        if (IsPaused)
            return;

        _timedResume?.Stop();
        _footsteps.Stop();
        (IsPaused, _pauseSpeed) = (true, _spriteAnimator?.Speed ?? 1);
        _spriteAnimator?.Speed = 0;
        tween?.Pause();
        if (seconds > 0)
            _timedResume = StartRoutine(ResumeCoroutine(seconds));
    }

    public void Resume()
    {
        if (!canMove || !IsPaused)
            return;

        _timedResume?.Stop();
        _spriteAnimator?.Speed = _pauseSpeed;
        IsPaused = false;
        if (tween is not null)
        {
            // The character may have been turned during the pause, and HeadFor does not turn it
            // while paused, so it faces its goal again here.
            UpdateMoveAnimation(_destPos);
            tween.Resume();
        }
        if (IsMoving)
            StartWalking(Walk, forceUpdate: false);
    }

    public void SetDefaultSpeed()
    {
        ChangeSpeedMultiplierExceptAnim(1);
        _spriteAnimator?.Speed = 1;
    }

    public void ChangeSpeed(float value)
    {
        // With an originSpeed of 5, a value of 10 gives 2: the tween runs twice as fast, and the
        // curve is read at 2.
        var ratio = value / originSpeed;
        speed = value;
        tween?.TimeScale = ratio;
        _spriteAnimator?.Speed = _animSpeedCurve?.Evaluate(ratio) ?? ratio;
    }

    public void ChangeSpeedMultiplier(float multiplier) => ChangeSpeed(originSpeed * multiplier);

    public void ChangeSpeedMultiplierExceptAnim(float multiplier)
    {
        speed = originSpeed * multiplier;
        tween?.TimeScale = multiplier;
    }

    private IEnumerable<Wait> ResumeCoroutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Resume();
    }
}
