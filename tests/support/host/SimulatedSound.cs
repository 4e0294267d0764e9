namespace Orvo.Tests.Support;

/// <summary>A sound device that keeps step with the manual clock, and mixes only while a test listens or asks it to.</summary>
public sealed class SimulatedSound : ISoundOutput
{
    private ISoundSource? _source;
    private long _framesPulled;
    private float[] _scratch = [];

    public int BufferSize { get; set; } = 1024;

    /// <summary>Set to a list to collect the interleaved stereo samples from then on.</summary>
    public List<float>? Heard { get; set; }

    /// <summary>Whether the samples are mixed, and so decoded, when nobody collects them, as a device would.</summary>
    public bool Mixes { get; set; }

    public void Play(ISoundSource source) => _source = source;

    public void CatchUp(double seconds)
    {
        var frames = (int)(Math.Round(seconds * ISoundOutput.SampleRate) - _framesPulled);
        _framesPulled += frames;
        if (Heard is not null)
        {
            var samples = new float[2 * frames];
            _source?.Mix(samples);
            Heard.AddRange(samples);
        }
        else if (Mixes)
        {
            if (_scratch.Length < 2 * frames)
                _scratch = new float[2 * frames];
            _source?.Mix(_scratch.AsSpan(0, 2 * frames));
        }
        else
            _source?.Skip(frames);
    }
}
