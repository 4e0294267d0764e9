using System.Collections.Concurrent;

namespace Orvo.Engine;

/// <summary>
/// The decoded frames of a clip, numbered on through its loops. A short clip is held whole and may be shared;
/// a long one passes through a ring that is refilled ahead of its one reader.
/// </summary>
internal sealed class SampleBuffer
{
    private const int RingFrames = 1 << 17;
    private const long SampleBytes = sizeof(float);
    private const int SpareRingsKept = 4;

    // A mono clip is kept as one sample a frame, and the mixer hears it on both sides.
    private readonly float[] _samples;
    private readonly int _channels;
    private readonly long _frameCount;
    private readonly bool _isWhole;
    private readonly Tally _tally;
    private readonly IHost _host;
    private readonly ConcurrentStack<(float[] Samples, Tally Tally)> _spareRings;
    private ClipDecoder? _decoder;
    private long _decoded;
    private long _oldestNeeded;
    private int _isFilling;
    private int _isReleased;
    private int _isReturned;

    /// <param name="spareRings">Rings that their readers are done with, for as many channels as the clip has.</param>
    public SampleBuffer(
        SoundClip clip,
        long firstFrame,
        IHost host,
        ConcurrentStack<(float[] Samples, Tally Tally)> spareRings
    )
    {
        _isWhole = HoldsWhole(clip);
        _channels = clip.Channels;
        _frameCount = _isWhole ? clip.FrameCount : RingFrames;
        _host = host;
        _spareRings = spareRings;
        _decoder = new ClipDecoder(clip);
        _decoded = _isWhole ? 0 : firstFrame - firstFrame % clip.FrameCount;
        if (!_isWhole && spareRings.TryPop(out var ring))
            (_samples, _tally) = ring;
        else
        {
            _samples = new float[_frameCount * _channels];
            _tally = new Tally(SampleBytes * _samples.Length);
        }
    }

    public Vector2 this[long frame]
    {
        get
        {
            var index = (int)(frame % _frameCount) * _channels;
            return _channels == 1 ? new Vector2(_samples[index]) : new Vector2(_samples[index], _samples[index + 1]);
        }
    }

    public static bool HoldsWhole(SoundClip clip) => clip.FrameCount <= RingFrames;

    /// <summary>Whether the frames from first to last can be read now. Earlier ones may be dropped.</summary>
    public bool Prepare(long first, long last)
    {
        if (!_isWhole)
            Volatile.Write(ref _oldestNeeded, first);
        var comfortable = _isWhole ? _frameCount : first + RingFrames / 2;
        if (Volatile.Read(ref _decoded) < comfortable && Interlocked.Exchange(ref _isFilling, 1) == 0)
            _host.RunInBackground(Fill);

        var decoded = Volatile.Read(ref _decoded);
        return decoded > last || (_isWhole && decoded == _frameCount);
    }

    private void Fill()
    {
        while (Volatile.Read(ref _oldestNeeded) + _frameCount - _decoded is > 0 and var room)
        {
            var offset = (int)(_decoded % _frameCount);
            var frames = (int)Math.Min(room, _frameCount - offset);
            var count = _decoder!.Decode(_samples.AsSpan(offset * _channels, frames * _channels));
            Volatile.Write(ref _decoded, _decoded + count);
        }
        if (_isWhole)
            _decoder = null;
        Interlocked.Exchange(ref _isFilling, 0);
        if (Volatile.Read(ref _isReleased) == 1 && Interlocked.CompareExchange(ref _isFilling, 1, 0) == 0)
            ReturnRing();
    }

    /// <summary>Said by the one reader of a ring when it has done with it. A whole clip stays with the cache.</summary>
    public void Release()
    {
        if (_isWhole)
            return;

        // Whichever of this and the filling ends last hands the ring on, and no filling begins after it.
        Interlocked.Exchange(ref _isReleased, 1);
        if (Interlocked.CompareExchange(ref _isFilling, 1, 0) == 0)
            ReturnRing();
    }

    private void ReturnRing()
    {
        if (Interlocked.Exchange(ref _isReturned, 1) == 1)
            return;
        if (_spareRings.Count < SpareRingsKept)
            _spareRings.Push((_samples, _tally));
    }

    /// <summary>
    /// Counts an array of samples for as long as anything holds it. It has the finalizer, not the buffer, so that the
    /// collector can free the samples in the collection that finds them dropped rather than in the one after.
    /// </summary>
    internal sealed class Tally
    {
        private readonly long _bytes;

        public Tally(long bytes)
        {
            _bytes = bytes;
            MediaMemory.CountSound(bytes);
        }

        ~Tally() => MediaMemory.CountSound(-_bytes);
    }
}
