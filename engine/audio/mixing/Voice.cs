namespace Orvo.Engine;

/// <summary>One playing of a clip. The game steers it from the main thread while the output thread renders it.</summary>
public sealed class Voice
{
    private const float HighestPitch = 8;
    private const int GlideFrames = Audio.SampleRate / 200;

    private SampleBuffer? _samples;
    private double _position;
    private Vector2? _gain;
    private float _fade = 1;
    private float _fadePerSample;
    private long _stopSample = long.MaxValue;
    private bool _hasStarted;
    private bool _joinsMidway;
    private volatile bool _isFinished;

    internal Voice(SoundClip clip, SoundChannel channel, long firstFrame = 0)
    {
        Clip = clip;
        Channel = channel;
        _position = Math.Max(0, firstFrame);
        _joinsMidway = firstFrame > 0;
    }

    public SoundClip Clip { get; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan { get; set; }

    public bool Loops { get; internal init; }

    /// <summary>Seconds over which the voice rises from silence as it starts.</summary>
    internal float FadeIn
    {
        init
        {
            if (value <= 0)
                return;
            _fade = 0;
            _fadePerSample = -1 / (value * Audio.SampleRate);
        }
    }

    public bool IsPaused { get; private set; }

    public bool IsFinished => _isFinished;

    public bool IsPlaying => !IsFinished && !IsPaused;

    /// <summary>The frame of the clip that is played next.</summary>
    public int SamplePosition => (int)(Loops ? _position % Clip.FrameCount : Math.Min(_position, Clip.FrameCount));

    /// <summary>Seconds into the clip.</summary>
    public double Time => (double)SamplePosition / Clip.SampleRate;

    internal SoundChannel Channel { get; }

    /// <summary>The sample of the audio clock that the voice is tied to; without one it starts when it can.</summary>
    internal long? StartSample { get; init; }

    /// <summary>Finished and faded away: nothing more of it will be heard.</summary>
    internal bool IsSpent => IsFinished && IsSilent;

    /// <summary>Not sounding: not yet begun, or faded all the way down.</summary>
    private bool IsSilent => _gain is not { } gain || gain == Vector2.Zero;

    private double Step => Math.Clamp(Pitch * Channel.TotalPitch, 0, HighestPitch) * Clip.SampleRate / Audio.SampleRate;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => _isFinished = true;

    /// <summary>Cuts the voice exactly on a sample of the audio clock.</summary>
    public void StopAt(long sample) => _stopSample = sample;

    /// <summary>Fades to silence and stops; at once for a duration of zero.</summary>
    public void FadeOut(float duration)
    {
        if (duration > 0)
            _fadePerSample = _fade / (duration * Audio.SampleRate);
        else
            Stop();
    }

    /// <summary>
    /// Moves on through the block of output that begins at a sample of the clock, adding to it unless it is empty.
    /// </summary>
    internal void Render(Span<Vector2> output, long blockStart, int length, SampleCache cache)
    {
        var isHeld = IsPaused || Channel.IsHeld;
        if (IsSpent || (isHeld && IsSilent))
            return;

        var step = Step;
        var from = CatchUp(blockStart, length, step);
        if (StartSample is not null && !_hasStarted)
        {
            // Decoding begins ahead of the sample that the voice waits for.
            if (!output.IsEmpty)
                Prepare(cache, 0);
            return;
        }
        var end = (int)Math.Clamp(Math.Min(_stopSample - blockStart, from + SamplesLeft(step)), from, length);
        var isStopping = IsFinished;
        var isLeaving = isStopping || isHeld;
        if (!isLeaving)
            _fade = Math.Clamp(_fade - _fadePerSample * (end - from), 0, 1);
        var target = isLeaving ? Vector2.Zero : TargetGain();
        var gain = _gain ?? (_joinsMidway ? Vector2.Zero : target);
        if (isLeaving)
            end = Math.Min(end, from + FramesToGlide(gain, target));

        var isReady = output.IsEmpty || Prepare(cache, (end - from) * step);
        if (!isReady && StartSample is null && !isStopping)
        {
            _gain = Vector2.Zero;
            return;
        }

        var glide = Math.Max(end - from, FramesToGlide(gain, target));
        var gainStep = (target - gain) / Math.Max(1, glide);
        if (isReady && !output.IsEmpty)
            Add(output[from..end], step, gain, gainStep);
        _gain =
            !isReady ? Vector2.Zero
            : end - from >= glide ? target
            : gain + gainStep * (end - from);
        _position += (end - from) * step;
        if ((isStopping || _fade == 0) && IsSilent || _stopSample <= blockStart + length || SamplesLeft(step) <= 0)
            Finish();
    }

    // Any change of gain takes a few milliseconds at least, and a change that comes at a block glides across it: a
    // step in the gain would be heard as a click.
    private static int FramesToGlide(Vector2 from, Vector2 to) => from == to ? 0 : GlideFrames;

    /// <summary>Gives where in the block the voice begins. One that is late skips what it has missed.</summary>
    private int CatchUp(long blockStart, int length, double step)
    {
        if (_hasStarted || StartSample is not { } start)
            return 0;
        _hasStarted = start < blockStart + length;
        _joinsMidway = start < blockStart;
        _position += Math.Max(0, blockStart - start) * step;
        return (int)Math.Clamp(start - blockStart, 0, length);
    }

    private double SamplesLeft(double step)
    {
        var frames = Clip.FrameCount - _position;
        return Loops ? double.PositiveInfinity
            : frames > 0 ? Math.Ceiling(frames / step)
            : 0;
    }

    private bool Prepare(SampleCache cache, double frames)
    {
        _samples ??= cache.Open(Clip, (long)_position);
        return _samples.Prepare((long)_position, (long)(_position + frames) + 1);
    }

    private Vector2 TargetGain()
    {
        var sides = Vector2.Clamp(new Vector2(1 - Pan, 1 + Pan), Vector2.Zero, Vector2.One);
        return sides * Math.Max(0, Volume * _fade * Channel.TotalGain);
    }

    private void Add(Span<Vector2> output, double step, Vector2 gain, Vector2 gainStep)
    {
        for (var i = 0; i < output.Length; i++, gain += gainStep)
        {
            var position = _position + i * step;
            var frame = (long)position;
            output[i] += Vector2.Lerp(_samples![frame], _samples[frame + 1], (float)(position - frame)) * gain;
        }
    }

    private void Finish()
    {
        _isFinished = true;
        _gain = null;
        _samples?.Release();
        _samples = null;
    }
}
