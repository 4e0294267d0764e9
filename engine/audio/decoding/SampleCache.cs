using System.Collections.Concurrent;

namespace Orvo.Engine;

/// <summary>
/// Keeps the short clips that were played lately decoded, so that they start at once the next time. The rings of
/// long clips are all alike, so one that its reader is done with serves the next long clip of as many channels,
/// where the collector would otherwise see a large array thrown away for every line of dialogue.
/// </summary>
internal sealed class SampleCache(IHost host)
{
    private const long FrameBudget = 20 * Audio.SampleRate;

    private readonly OrderedDictionary<SoundClip, SampleBuffer> _buffers = [];
    private readonly ConcurrentStack<(float[] Samples, SampleBuffer.Tally Tally)>[] _spareRings = [new(), new()];
    private long _frameCount;

    public SampleBuffer Open(SoundClip clip, long firstFrame)
    {
        var spareRings = _spareRings[clip.Channels - 1];
        if (!SampleBuffer.HoldsWhole(clip))
            return new SampleBuffer(clip, firstFrame, host, spareRings);

        if (!_buffers.Remove(clip, out var buffer))
        {
            buffer = new SampleBuffer(clip, 0, host, spareRings);
            _frameCount += clip.FrameCount;
        }
        _buffers.Add(clip, buffer);
        while (_frameCount > FrameBudget)
        {
            _frameCount -= _buffers.GetAt(0).Key.FrameCount;
            _buffers.RemoveAt(0);
        }
        return buffer;
    }
}
