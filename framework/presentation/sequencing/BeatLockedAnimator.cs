namespace Orvo.Framework;

/// <summary>Starts a disabled animator where the music stands, and from then on advances it by the audio clock.</summary>
public abstract class BeatLockedAnimator : Component, IPausable
{
    [Serialized]
    private Animator _animator = null!;

    private bool _isStarted;
    private double _oldDspTime;
    private int _pauseCounter;

    protected Animator Animator => _animator;

    /// <summary>Restarts the current state at the beat clock's bloc time.</summary>
    public virtual void Synchronize()
    {
        _oldDspTime = Audio.Time;
        var blocTime = TimelineSequencer.Instance?.GetCurrentBlocTime ?? 0;
        _animator.PlayAtTime(_animator.CurrentState(0).NameHash, 0, blocTime);
    }

    /// <summary>Pauses nest: each needs its own <see cref="Unpause"/>.</summary>
    public virtual void Pause()
    {
        // The music stops at this very sample, so the animation must have got there too.
        CatchUp();
        _pauseCounter++;
    }

    public virtual void Unpause()
    {
        CatchUp();
        _pauseCounter = Math.Max(0, _pauseCounter - 1);
    }

    protected override void OnEnable()
    {
        PauseController.Instance?.AddPausable(this);
        TimelineSequencer.Instance?.AddPausable(this);
        if (_isStarted)
            Synchronize();
    }

    protected override void OnStart()
    {
        _isStarted = true;
        Synchronize();
    }

    protected override void OnFrame() => CatchUp();

    protected override void OnDisable()
    {
        PauseController.Instance?.RemovePausable(this);
        TimelineSequencer.Instance?.RemovePausable(this);
    }

    private void CatchUp()
    {
        var now = Audio.Time;
        if (_isStarted && _pauseCounter == 0)
            _animator.Advance(now - _oldDspTime);
        _oldDspTime = now;
    }
}
