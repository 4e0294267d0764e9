namespace Orvo.Engine;

/// <summary>Plays a film into a texture. It keeps time by the audio clock, so the game's time scale does not affect it.</summary>
public sealed class VideoPlayer : Component
{
    [Serialized]
    private VideoClip? _clip;

    [Serialized]
    private bool _loops;

    private readonly VideoTexture _texture;
    private Voice? _voice;
    private float _speed = 1;
    private double _time;
    private double _clockReading;
    private bool _isAskedToPlay;

    public VideoPlayer() => _texture = new VideoTexture(this);

    /// <summary>Raised each time the film reaches its end, whether or not it loops.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Changing it stops the player.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
                Stop();
            _clip = value;
        }
    }

    public bool Loops
    {
        get => _loops;
        set => _loops = value;
    }

    /// <summary>What the film's sound comes through. Without one it is silent.</summary>
    public SoundSource? SoundSource { get; set; }

    public Texture Texture => _texture;

    /// <summary>Whether it has a picture to start with.</summary>
    public bool IsPrepared => _texture.IsReady;

    /// <summary>True also at a speed of 0.</summary>
    public bool IsPlaying { get; private set; }

    public float Speed
    {
        get => _speed;
        set
        {
            _speed = Math.Max(0, value);
            Resynchronize();
        }
    }

    public long FrameCount => _clip?.FrameCount ?? 0;

    public float FrameRate => _clip?.FrameRate ?? 0;

    public long Frame
    {
        get => _clip is null ? 0 : Math.Min((long)(_time / _clip.Length * FrameCount), FrameCount - 1);
        set
        {
            // The middle of a frame, which no rounding can turn into the one before.
            _time = _clip is null ? 0 : (Math.Clamp(value, 0, FrameCount - 1) + 0.5) / FrameRate;
            Resynchronize();
        }
    }

    /// <summary>The frame that the texture holds, which lags behind <see cref="Frame"/> when decoding does.</summary>
    public long ShownFrame => _texture.ShownFrame;

    /// <summary>Starts getting the first picture ready.</summary>
    public void Prepare()
    {
        if (_clip is not null && !_texture.IsOpen)
            _texture.Open(_clip);
    }

    /// <summary>Goes on from where it is, as soon as it is prepared. A film that has ended starts over.</summary>
    public void Play()
    {
        if (_time >= _clip?.Length)
            Stop();
        _isAskedToPlay = true;
        Prepare();
        StartIfPrepared();
    }

    public void Pause()
    {
        _isAskedToPlay = IsPlaying = false;
        Resynchronize();
    }

    /// <summary>Rewinds, and has to be prepared again. The texture keeps its picture until then.</summary>
    public void Stop()
    {
        Pause();
        _time = 0;
        _texture.Close();
    }

    internal void Step()
    {
        StartIfPrepared();
        if (!IsPlaying || _clip is not { Length: var length })
            return;
        _time += (Audio.Time - _clockReading) * _speed;
        _clockReading = Audio.Time;
        if (_time < length)
            return;

        if (_loops)
        {
            _time %= length;
            Resynchronize();
        }
        else
            Pause();
        LoopPointReached?.Invoke(this);
    }

    protected override void OnEnable() => Services.Get<VideoSystem>().Running.Add(this);

    protected override void OnDisable()
    {
        Services.Get<VideoSystem>().Running.Remove(this);
        Stop();
    }

    protected override void OnDestroy() => _texture.Show(null);

    private void StartIfPrepared()
    {
        if (!_isAskedToPlay || IsPlaying || !IsPrepared)
            return;
        IsPlaying = true;
        Resynchronize();
    }

    /// <summary>Takes up the clock, and the sound, from where the film now stands.</summary>
    private void Resynchronize()
    {
        _clockReading = Audio.Time;
        _voice?.Stop();
        _voice =
            IsPlaying && _speed > 0 && _clip?.Sound is { } sound
                ? SoundSource?.PlayAt(sound, Audio.SampleTime, _time)
                : null;
        _voice?.Pitch = _speed;
    }
}
