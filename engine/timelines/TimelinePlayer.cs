namespace Orvo.Engine;

/// <summary>Plays a <see cref="Engine.Timeline"/>. Each signal is sent once a pass, however long the frames are.</summary>
public sealed class TimelinePlayer : Component
{
    [Serialized]
    private Timeline? _timeline;

    [Serialized]
    private TimelineClock _clock;

    [Serialized]
    private bool _loop;

    [Serialized]
    private bool _playOnStart;

    [Serialized]
    private SoundSource? _source;

    private readonly TimelineSounds _sounds = new();
    private BoundTimeline? _bound;
    private int _nextSignal;

    // While it plays, the time is the clock's reading less the origin; otherwise it is held.
    private double _origin;
    private double _heldTime;

    /// <summary>Raised when the timeline has run out or was stopped.</summary>
    public event Action? Stopped;

    public TimelineState State { get; private set; }
    public bool IsPlaying => State == TimelineState.Playing;
    public double Duration => _timeline?.Duration ?? 0;

    /// <summary>While a signal or the end is being reported: how many seconds ago it was due.</summary>
    public double Lateness { get; private set; }

    /// <summary>Setting it drops what was playing, without notice, and rewinds.</summary>
    public Timeline? Timeline
    {
        get => _timeline;
        set
        {
            _sounds.HandOver();
            Hold(TimelineState.Stopped);
            (_timeline, _bound, _heldTime, _nextSignal) = (value, null, 0, 0);
        }
    }

    public bool Loops
    {
        get => _loop;
        set => _loop = value;
    }

    public TimelineClock Clock
    {
        get => _clock;
        set
        {
            var time = Time;
            _clock = value;
            _origin = Now - time;
        }
    }

    /// <summary>Seconds into the timeline. Setting it skips the signals in between.</summary>
    public double Time
    {
        get => IsPlaying ? Now - _origin : _heldTime;
        set
        {
            _heldTime = Math.Clamp(value, 0, Duration);
            _nextSignal = Bound?.Signals.Count(signal => signal.Time < _heldTime) ?? 0;
            if (IsPlaying)
                RunFrom(_heldTime);
        }
    }

    private double Now => _clock == TimelineClock.Audio ? Audio.Time : Engine.Time.Now;
    private BoundTimeline? Bound => _bound ??= _timeline is null ? null : new BoundTimeline(_timeline, SceneObject);

    /// <summary>Plays on from the current time.</summary>
    public void Play()
    {
        if (!IsPlaying && _timeline is not null)
            RunFrom(_heldTime);
    }

    /// <summary>Plays as if that had been asked for some seconds ago, and sends at once the signals due since.</summary>
    public void PlayLate(double seconds)
    {
        if (IsPlaying || Bound is not { } bound)
            return;
        RunFrom(_heldTime + seconds);
        SendSignals(bound);
    }

    public void Pause()
    {
        if (IsPlaying)
            Hold(TimelineState.Paused);
    }

    public void Resume()
    {
        if (State == TimelineState.Paused)
            Play();
    }

    /// <summary>Stops and rewinds, leaving everything posed as it is.</summary>
    public void Stop()
    {
        if (State == TimelineState.Stopped)
            return;
        Hold(TimelineState.Stopped);
        (_heldTime, _nextSignal) = (0, 0);
        Stopped?.Invoke();
    }

    /// <summary>Poses what the timeline animates and activates for the current time.</summary>
    public void Evaluate() => Bound?.Pose(Math.Min(Time, Duration));

    internal void Advance()
    {
        while (IsPlaying && Bound is { } bound)
        {
            Evaluate();
            if (!SendSignals(bound) || Time < Duration)
                return;
            if (!_loop || Duration <= 0)
            {
                _sounds.HandOver();
                Report(Duration, Stop);
                return;
            }
            _nextSignal = 0;
            RunFrom(Time - Duration);
        }
    }

    protected override void OnEnable() => Services.Get<TimelineStepper>().Running.Add(this);

    protected override void OnStart()
    {
        if (_playOnStart)
            Play();
    }

    protected override void OnDisable()
    {
        Services.Get<TimelineStepper>().Running.Remove(this);
        Timeline = _timeline;
    }

    /// <summary>Sends what is due, and says whether the same timeline is still playing after it.</summary>
    private bool SendSignals(BoundTimeline bound)
    {
        while (IsPlaying && _bound == bound)
        {
            if (_nextSignal == bound.Signals.Length || bound.Signals[_nextSignal].Time > Math.Min(Time, Duration))
                return true;
            var signal = bound.Signals[_nextSignal++];
            Report(signal.Time, signal.Send);
        }
        return false;
    }

    private void Report(double dueTime, Action notify)
    {
        Lateness = Time - dueTime;
        try
        {
            notify();
        }
        finally
        {
            Lateness = 0;
        }
    }

    private void RunFrom(double time)
    {
        (State, _origin) = (TimelineState.Playing, Now - time);
        if (_source is not null)
            _sounds.Start(_timeline!, _source, time);
    }

    private void Hold(TimelineState state)
    {
        _sounds.Cut();
        (_heldTime, State) = (Time, state);
    }
}
