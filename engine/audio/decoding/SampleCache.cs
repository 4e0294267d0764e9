namespace Orvo.Engine;

/// <summary>Keeps the short clips that were played lately decoded, so that they start at once the next time.</summary>
internal sealed class SampleCache(IHost host)
{
    private const long FrameBudget = 20 * Audio.SampleRate;

    private readonly OrderedDictionary<SoundClip, SampleBuffer> _buffers = [];
    private long _frameCount;

    public SampleBuffer Open(SoundClip clip, long firstFrame)
    {
        if (!SampleBuffer.HoldsWhole(clip))
            return new SampleBuffer(clip, firstFrame, host);

        if (!_buffers.Remove(clip, out var buffer))
        {
            buffer = new SampleBuffer(clip, 0, host);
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
