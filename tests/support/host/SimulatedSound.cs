namespace Orvo.Tests.Support;

/// <summary>A sound device that keeps step with the manual clock, and mixes only while a test listens.</summary>
public sealed class SimulatedSound : ISoundOutput
{
    private ISoundSource? _source;
    private long _framesPulled;

    public int BufferSize { get; set; } = 1024;

    /// <summary>Set to a list to collect the interleaved stereo samples from then on.</summary>
    public List<float>? Heard { get; set; }

    public void Play(ISoundSource source) => _source = source;

    public void CatchUp(double seconds)
    {
        var frames = (int)(Math.Round(seconds * ISoundOutput.SampleRate) - _framesPulled);
        _framesPulled += frames;
        if (Heard is null)
        {
            _source?.Skip(frames);
            return;
        }

        var samples = new float[2 * frames];
        _source?.Mix(samples);
        Heard.AddRange(samples);
    }
}
