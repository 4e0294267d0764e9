using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Sums the voices into the output and counts the samples played, which is the audio clock.</summary>
internal sealed class VoiceMixer(IHost host) : ISoundSource
{
    private const int LongestBlock = 2048;
    private const float LimiterKnee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly SampleCache _cache = new(host);
    private long _samplesPlayed;

    public event Action<long>? BlockMixed;

    public long SamplesPlayed => Volatile.Read(ref _samplesPlayed);

    public Voice Start(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
        return voice;
    }

    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (var from = 0; from < frames.Length; from += LongestBlock)
        {
            var length = Math.Min(LongestBlock, frames.Length - from);
            Render(frames.Slice(from, length), length);
        }
        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    public void Skip(int frameCount) => Render([], frameCount);

    /// <summary>Forgets the voices that have ended, and reports the clips that turned out to be damaged.</summary>
    public void Sweep()
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Clip.ReportFault();
            _voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    private void Render(Span<Vector2> output, int length)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Render(output, _samplesPlayed, length, _cache);
            Volatile.Write(ref _samplesPlayed, _samplesPlayed + length);
        }
        BlockMixed?.Invoke(_samplesPlayed);
    }

    // Rounds off the peaks of sounds that pile up, instead of letting the device clip them.
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
