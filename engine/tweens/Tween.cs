namespace Orvo.Engine;

/// <summary>
/// A change that plays itself out over time. It ends when its owner is destroyed, and a routine can wait for it by
/// yielding it. Unless it is <see cref="Kept"/>, it is dead once it is done.
/// </summary>
public abstract partial class Tween : Wait
{
    private const int Forever = -1;

    private Ease _ease = Easing.Default;
    private Func<float, float>? _customEase;
    private float _delay;
    private int _loops = 1;
    private bool _goesBackAndForth;
    private bool _isUnscaled;
    private bool _isKept;
    private bool _hasBegun;
    private int _loopsDone;
    private float _clock;
    private Action? _onStart;
    private Action? _onStep;
    private Action? _onDone;

    private protected Tween(IDestroyable owner)
    {
        Owner = owner;
        Services.Get<TweenRunner>().Running.Add(this);
    }

    /// <summary>False once it is killed, or done without being kept.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused && !IsDone;

    /// <summary>How fast its own time passes.</summary>
    public float TimeScale { get; set; } = 1;

    internal IDestroyable Owner { get; }

    /// <summary>The seconds that one loop takes, known once it has begun.</summary>
    private protected float Duration { get; set; }

    public Tween Eased(Ease ease) => With(_ease = ease);

    public Tween Eased(Func<float, float> ease) => With(_customEase = ease);

    /// <summary>Waits before it begins; only then does it look at the value it starts from.</summary>
    public Tween After(float delay) => With(_delay = Finite(delay));

    /// <summary>Plays it several times, or without end; going back counts as one time.</summary>
    public Tween Looping(int times = Forever, bool backAndForth = false) =>
        With((_loops, _goesBackAndForth) = (times, backAndForth));

    /// <summary>Lets it run whatever the game's time scale is.</summary>
    public Tween Unscaled(bool isUnscaled = true) => With(_isUnscaled = isUnscaled);

    /// <summary>Keeps it alive when it is done, so that it can be restarted.</summary>
    public Tween Kept() => With(_isKept = true);

    public Tween OnStart(Action? callback) => With(_onStart += callback);

    public Tween OnStep(Action? callback) => With(_onStep += callback);

    public Tween OnDone(Action? callback) => With(_onDone += callback);

    public Tween Pause() => With(IsPaused = true);

    public Tween Resume() => With(IsPaused = false);

    /// <summary>Goes back to the value it started from, and stays there, paused.</summary>
    public void Rewind()
    {
        (_clock, _loopsDone, IsDone, IsPaused) = (0, 0, false, true);
        if (_hasBegun && IsAlive)
            Show(0);
    }

    public void Restart()
    {
        Rewind();
        Resume();
    }

    /// <summary>Ends it where it stands, without its end callbacks.</summary>
    public void Kill()
    {
        IsAlive = false;
        Services.Get<TweenRunner>().Running.Remove(this);
    }

    /// <summary>Jumps to its end and runs its end callbacks. One that loops without end is left alone.</summary>
    public void Complete()
    {
        if (!IsAlive || IsDone || _loops == Forever)
            return;

        BeginIfDue();
        MoveTo(_delay + Duration * _loops);
    }

    internal override bool IsOver(in Moment since) => IsDone || !IsAlive;

    internal void Advance()
    {
        var step = Time.DeltaOf(_isUnscaled) * TimeScale;
        if (Owner.IsDestroyed)
            Kill();
        else if (IsPlaying && (step > 0 || !_hasBegun))
            MoveTo(_clock + step);
    }

    /// <summary>Makes it a part of a sequence, which moves it from now on; returns how long it will take.</summary>
    internal float HandOver()
    {
        Services.Get<TweenRunner>().Running.Remove(this);
        _isKept = true;
        Measure();
        return _delay + Duration * Math.Max(_loops, 1);
    }

    internal void MoveTo(float clock)
    {
        _clock = clock;
        if (clock < _delay || IsDone)
            return;

        BeginIfDue();
        if (!IsAlive)
            return;

        var loops = Duration > 0 ? (clock - _delay) / Duration : Math.Max(_loops, 1);
        var isOver = _loops != Forever && (loops >= _loops || clock >= _delay + Duration * _loops);
        var loop = isOver ? _loops - 1 : (int)loops;
        var progress = isOver ? 1 : loops - loop;
        if (loop > _loopsDone)
            TurnOver(loop);

        Show(_goesBackAndForth && loop % 2 == 1 ? 1 - progress : progress);
        _onStep?.Invoke();
        if (isOver && IsAlive && _clock == clock)
            End();
    }

    /// <summary>Looks at where the change starts from, and sets <see cref="Duration"/>.</summary>
    private protected abstract void Measure();

    /// <summary>Shows the change at a progress of its time from 0 to 1.</summary>
    private protected abstract void Show(float progress);

    /// <summary>Called when a loop that runs forwards is over and another begins.</summary>
    private protected virtual void WrapAround() { }

    private protected float EasedShare(float progress) => _customEase?.Invoke(progress) ?? _ease.At(progress);

    /// <summary>Plays it again from the beginning, looking anew at where it starts.</summary>
    private protected void StartOver()
    {
        _hasBegun = false;
        Restart();
    }

    private void BeginIfDue()
    {
        if (_hasBegun)
            return;

        _hasBegun = true;
        Measure();
        _onStart?.Invoke();
    }

    private void TurnOver(int loop)
    {
        _loopsDone = loop;
        if (!_goesBackAndForth)
            WrapAround();
    }

    private void End()
    {
        IsDone = true;
        if (!_isKept)
            Kill();
        _onDone?.Invoke();
    }

    private Tween With<T>(T _) => this;
}
