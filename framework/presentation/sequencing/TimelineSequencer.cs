/*
 * Plays timelines through one player and decides when the next takes over. A request records type,
 * clock and callback through Choose, then either plays at once or waits as NextBeatPattern. The
 * first beat of a bar turns that into NextUpdate, and OnLateFrame makes the switch. When a
 * timeline stops, OnTimelineStopped calls the callback and then starts the waiting timeline or,
 * after music, the default one. Beat-locked objects register here to be paused together.
 */
namespace Orvo.Framework;

/// <summary>The scene's beat clock: it plays one timeline at a time, and changes the music on the first beat of a bar.</summary>
public sealed partial class TimelineSequencer : Singleton<TimelineSequencer>, IPausable
{
    [Serialized]
    private TimelinePlayer _playableDirector = null!;

    [Serialized]
    private Timeline? _defaultLoopedTimelineAsset;

    [Serialized]
    private SoundSource? _musicAudioSource;

    [Serialized, SoundGroup]
    private string _patchSoundGroup = "";

    [Serialized]
    private float _blocDuration = 240;

    private readonly LiveList<IPausable> _pausablesSet = new();
    private Timeline? _nextTimelineToPlay;
    private bool _nextPlayLooped;
    private PlayTiming _playTiming;
    private Action? _finishCallback;
    private TimelineType _timelineType;
    /// <summary>
    /// True at first, so the first music starts without a drum patch.
    /// </summary>
    private bool _skipNextDrumPatch = true;
    private bool _isPaused;

    public enum TimelineType
    {
        Animation,
        Music,
    }

    /// <summary>When the waiting timeline starts.</summary>
    public enum PlayTiming
    {
        None,
        NextUpdate,
        NextBeatPattern,
        SpecificBeatPattern,
        EndOfCurrentTimeline,
    }

    public TimelinePlayer PlayableDirector => _playableDirector;
    public bool DefaultLoopIsPlaying => _playableDirector.Timeline == _defaultLoopedTimelineAsset;

    /// <summary>The time that beat-locked animations start from.</summary>
    public double GetCurrentBlocTime => _playableDirector.Time % _blocDuration;

    public void PlayNormalTimeline(Timeline asset, bool loop, Action? finishCallback)
    {
        Choose(TimelineType.Animation, TimelineClock.Game, finishCallback);
        PlayTimelineInstant(asset, loop);
    }

    public void PlayNormalDSPClockTimeline(Timeline asset, bool loop, Action? finishCallback)
    {
        Choose(TimelineType.Animation, TimelineClock.Audio, finishCallback);
        // The next music to start after this timeline does so without a patch.
        _skipNextDrumPatch = true;
        PlayTimelineInstant(asset, loop);
    }

    /// <summary>Plays music once, whatever <paramref name="loop"/> says; the default timeline follows it.</summary>
    public void PlayMusicTimeline(
        Timeline asset,
        bool waitNextBeatPattern,
        bool playTransitionSound,
        bool loop,
        Action? finishCallback
    )
    {
        Choose(TimelineType.Music, TimelineClock.Audio, finishCallback);
        // Asking for a transition sound also puts the start off to the next bar. Whether a patch
        // is heard is settled later, in PlayDrumPatch.
        if (waitNextBeatPattern || playTransitionSound)
            PlayTimelineOnNextPattern(asset, loop: false);
        else
            PlayTimelineInstant(asset, loop: false);
    }

    /// <summary>
    /// Type, clock and callback stay as the last Choose left them. A timeline still waiting for its
    /// bar is replaced and its wait cancelled.
    /// </summary>
    public void PlayTimelineInstant(Timeline asset, bool loop)
    {
        (_nextTimelineToPlay, _nextPlayLooped) = (asset, loop);
        Play(lateness: 0);
    }

    public void PlayTimelineOnNextPattern(Timeline asset, bool loop)
    {
        (_nextTimelineToPlay, _nextPlayLooped) = (asset, loop);
        _playTiming = PlayTiming.NextBeatPattern;
    }

    public void StartTimeline() => _playableDirector.Play();

    /// <summary>Plays whatever the player holds as music, from where it stands.</summary>
    public void PlayDefaultTest()
    {
        Choose(TimelineType.Music, TimelineClock.Audio, null);
        TakePendingSettings();
        _playableDirector.Play();
    }

    /// <summary>
    /// The callback, timing and type are cleared before the player stops, so that
    /// OnTimelineStopped, if the stop raises it, finds nothing to call and no music to follow with
    /// the default timeline. The volume goes back to 1 only once the source is silent, ready for
    /// the next music after a fade.
    /// </summary>
    public void StopTimeline()
    {
        (_finishCallback, _playTiming, _timelineType) = (null, PlayTiming.None, TimelineType.Animation);
        _musicAudioSource?.Stop();
        _musicAudioSource?.Volume = 1;
        _playableDirector.Stop();
        _playableDirector.Evaluate();
    }

    public void StopTimeline(float fadeOutDuration) => StartRoutine(FadeOutCoroutine(fadeOutDuration));

    public void SetTime(float time)
    {
        // A time set while nothing plays is ignored.
        if (_playableDirector.IsPlaying)
            _playableDirector.Time = time;
    }

    public void Pause()
    {
        // The flag is only ever added to here, so a second Pause, which finds the player already
        // halted, doesn't lose the need to resume. Pauses are not counted: one Unpause ends them
        // all.
        _isPaused |= _playableDirector.IsPlaying;
        _playableDirector.Pause();
    }

    public void Unpause()
    {
        // A player that was idle when paused is not set going.
        if (_isPaused)
            _playableDirector.Resume();
        _isPaused = false;
    }

    public void AddPausable(IPausable? pausable)
    {
        if (pausable is not null)
            _pausablesSet.Add(pausable);
    }

    public void RemovePausable(IPausable? pausable)
    {
        if (pausable is not null)
            _pausablesSet.Remove(pausable);
    }

    /// <summary>
    /// Reaches the registered objects only, not the player. Beat-locked animators count their
    /// pauses, so each call needs a matching UnpauseSynchroObjects.
    /// </summary>
    public void PauseSynchroObjects()
    {
        foreach (var pausable in _pausablesSet)
            pausable.Pause();
    }

    public void UnpauseSynchroObjects()
    {
        foreach (var pausable in _pausablesSet)
            pausable.Unpause();
    }

    protected override void OnEnable() => PauseController.Instance?.AddPausable(this);

    protected override void OnStart() => _playableDirector.Stopped += OnTimelineStopped;

    protected override void OnLateFrame()
    {
        // A switch that falls due as the game pauses would start its music under the pause: it waits for the resume.
        if (_playTiming == PlayTiming.NextUpdate && !_isPaused)
            Play(_barLateness);
        // Comes after the switch, so handlers of this frame's beats already find the new timeline
        // in place.
        DeliverBeats();
    }

    protected override void OnDisable() => PauseController.Instance?.RemovePausable(this);

    private void Choose(TimelineType type, TimelineClock clock, Action? finishCallback) =>
        (_timelineType, _playableDirector.Clock, _finishCallback) = (type, clock, finishCallback);

    /// <summary>Starts the next timeline. Making up for the lateness of the frame keeps the pulse even across a change.</summary>
    private void Play(double lateness)
    {
        // Covers the default timeline too when it follows music, so that change can also sound a
        // patch.
        if (_timelineType == TimelineType.Music)
            PlayDrumPatch();
        _musicAudioSource?.Muted = false;
        TakePendingSettings();
        _playableDirector.Timeline = _nextTimelineToPlay;
        _playableDirector.PlayLate(lateness);
    }

    private void PlayDrumPatch()
    {
        if (!_skipNextDrumPatch)
            Audio.Play(_patchSoundGroup);
        _skipNextDrumPatch = false;
    }

    /// <summary>
    /// The right side is read in full before anything is assigned, so the player gets the requested
    /// loop setting before it is reset to false.
    /// </summary>
    private void TakePendingSettings() =>
        (_playableDirector.Loops, _nextPlayLooped, _playTiming) = (_nextPlayLooped, false, PlayTiming.None);

    private void OnTimelineStopped()
    {
        var finishCallback = _finishCallback;
        // Cleared before the call, because the callback may start another timeline with a callback
        // of its own, which clearing afterwards would erase.
        _finishCallback = null;
        finishCallback?.Invoke();

        // Neither what the callback has started nor music due at a bar that came with the end gives way to the loop.
        if (_playableDirector.IsPlaying)
            return;
        // A stopped timeline gives no further bar to wait for, so the waiting one starts now. One
        // already marked NextUpdate is left to OnLateFrame.
        if (_playTiming == PlayTiming.NextBeatPattern)
            Play(_playableDirector.Lateness);
        else if (_playTiming != PlayTiming.NextUpdate && _timelineType == TimelineType.Music)
        {
            (_nextTimelineToPlay, _nextPlayLooped) = (_defaultLoopedTimelineAsset, false);
            // The default timeline is started unlooped and repeats by coming back here at each
            // end, as long as the type is still Music.
            Play(_playableDirector.Lateness);
        }
    }

    /// <summary>
    /// A duration of 0 skips the loop, and with it the division, and stops at once.
    /// </summary>
    private IEnumerable<Wait> FadeOutCoroutine(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            // Each frame takes off its share of full volume: over 2 seconds, a frame of 0.02 takes
            // 0.01. Music that begins at 0.5 is silent halfway through and held at 0 for the rest.
            _musicAudioSource?.Volume = Math.Max(0, _musicAudioSource.Volume - Time.Delta / duration);
            yield return Wait.NextFrame;
        }
        StopTimeline();
    }
}
