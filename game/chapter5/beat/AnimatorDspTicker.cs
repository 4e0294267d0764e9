namespace Orvo.Pell;

/// <summary>Starts its object's animator on the next beat, and from then on advances it by the audio clock.</summary>
public sealed class AnimatorDspTicker : Component, IPausable
{
    [Serialized]
    private SceneObject _redDot = null!;

    private Animator _animator = null!;
    private double _oldDSPTime;
    private bool _isStarted;
    private bool _isPaused;

    public void WaitBeatToStart(int beatNum)
    {
        TimelineSequencer.Instance?.onBeat -= WaitBeatToStart;
        StartAnimator();
        StartRoutine(UpdateCoroutine());
    }

    public void StartAnimator()
    {
        _redDot.SetActive(true);
        _oldDSPTime = Audio.Time;
        _animator.PlayAtTime(_animator.CurrentState(0).NameHash, 0, 0);
    }

    public void Pause() => SetPaused(true);

    public void Unpause() => SetPaused(false);

    protected override void OnEnable()
    {
        PauseController.Instance?.AddPausable(this);
        if (_isStarted)
            TimelineSequencer.Instance?.onBeat += WaitBeatToStart;
    }

    protected override void OnStart()
    {
        _animator = Require<Animator>();
        _animator.Enabled = false;
        TimelineSequencer.Instance?.onBeat += WaitBeatToStart;
        _isStarted = true;
    }

    protected override void OnDisable()
    {
        PauseController.Instance?.RemovePausable(this);
        _redDot.SetActive(false);
        StopRoutines();
        TimelineSequencer.Instance?.onBeat -= WaitBeatToStart;
    }

    private void SetPaused(bool isPaused)
    {
        // Moving the mark by the length of the pause leaves out exactly that much, whenever in a frame it begins.
        if (isPaused != _isPaused)
            _oldDSPTime += isPaused ? -Audio.Time : Audio.Time;
        _isPaused = isPaused;
    }

    private IEnumerable<Wait> UpdateCoroutine()
    {
        while (true)
        {
            if (!_isPaused)
            {
                _animator.Advance(Audio.Time - _oldDSPTime);
                _oldDSPTime = Audio.Time;
            }
            yield return Wait.NextFrame;
        }
    }
}
