namespace Orvo.Engine;

/// <summary>Gives birth to particles, moves them and draws them. This part says when they are born.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 0.05f;

    [Serialized]
    private float _emissionRate;

    /// <summary>Particles born together at the start of each cycle.</summary>
    [Serialized]
    private int _burst;

    [Serialized]
    private float _duration = 1;

    [Serialized]
    private bool _loop = true;

    [Serialized]
    private bool _playOnEnable = true;

    /// <summary>Starts as if it had been playing for a lifetime already.</summary>
    [Serialized]
    private bool _prewarm;

    [Serialized]
    private bool _unscaled;

    private float _cycleTime;
    private float _birthsOwed;
    private bool _isInCycle;
    private bool _isPaused;
    private bool _isBurstDue;
    private bool _isPrewarmDue;

    /// <summary>Particles a second while it plays.</summary>
    public float EmissionRate
    {
        get => _emissionRate;
        set => _emissionRate = value;
    }

    /// <summary>The seconds that a cycle lasts.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>Whether a cycle is under way. Particles outlive it.</summary>
    public bool IsPlaying => _isInCycle && !_isPaused;

    /// <summary>Switches off the births of a cycle, but not those asked for by code.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Goes on after a pause; otherwise begins a cycle.</summary>
    public void Play()
    {
        if (!_isPaused || !_isInCycle)
            (_isInCycle, _cycleTime, _isBurstDue) = (true, 0, true);
        _isPaused = false;
    }

    public void Stop() => (_isInCycle, _isPaused) = (false, false);

    /// <summary>Freezes it, live particles included.</summary>
    public void Pause() => _isPaused = true;

    public void Clear() => _particles.Clear();

    internal void Step(Vector2 wind)
    {
        if (_isPrewarmDue)
        {
            _isPrewarmDue = false;
            for (var time = 0f; time < _lifetime.Max; time += PrewarmStep)
                Simulate(PrewarmStep, wind);
        }

        var delta = Time.DeltaOf(_unscaled);
        if (delta > 0 && !_isPaused)
            Simulate(delta, wind);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Services.Get<ParticleRunner>().Running.Add(this);
        _isPrewarmDue = _prewarm;
        if (_playOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Services.Get<ParticleRunner>().Running.Remove(this);
        Stop();
        Clear();
    }

    private void Simulate(float delta, Vector2 wind)
    {
        Move(delta, wind);
        if (_isInCycle)
            AdvanceCycle(delta);
        ReportHits();
    }

    private void AdvanceCycle(float delta)
    {
        if (IsEmitting)
        {
            _birthsOwed += _emissionRate * delta + (_isBurstDue ? _burst : 0);
            Emit((int)_birthsOwed);
            _birthsOwed %= 1;
        }

        _cycleTime += delta;
        _isBurstDue = _cycleTime >= _duration;
        if (_isBurstDue)
            (_cycleTime, _isInCycle) = (_cycleTime - _duration, _loop);
    }
}
