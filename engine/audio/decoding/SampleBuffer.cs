namespace Orvo.Engine;

/// <summary>
/// The decoded frames of a clip, numbered on through its loops. A short clip is held whole and may be shared;
/// a long one passes through a ring that is refilled ahead of its one reader.
/// </summary>
internal sealed class SampleBuffer
{
    private const int RingFrames = 1 << 17;
    private const long FrameBytes = 8;

    private readonly Vector2[] _frames;
    private readonly bool _isWhole;
    private readonly IHost _host;
    private ClipDecoder? _decoder;
    private long _decoded;
    private long _oldestNeeded;
    private int _isFilling;

    public SampleBuffer(SoundClip clip, long firstFrame, IHost host)
    {
        _isWhole = HoldsWhole(clip);
        _frames = new Vector2[_isWhole ? clip.FrameCount : RingFrames];
        _host = host;
        _decoder = new ClipDecoder(clip);
        _decoded = _isWhole ? 0 : firstFrame - firstFrame % clip.FrameCount;
        MediaMemory.CountSound(FrameBytes * _frames.Length);
    }

    ~SampleBuffer() => MediaMemory.CountSound(-FrameBytes * _frames.Length);

    public Vector2 this[long frame] => _frames[frame % _frames.Length];

    public static bool HoldsWhole(SoundClip clip) => clip.FrameCount <= RingFrames;

    /// <summary>Whether the frames from first to last can be read now. Earlier ones may be dropped.</summary>
    public bool Prepare(long first, long last)
    {
        if (!_isWhole)
            Volatile.Write(ref _oldestNeeded, first);
        var comfortable = _isWhole ? _frames.Length : first + RingFrames / 2;
        if (Volatile.Read(ref _decoded) < comfortable && Interlocked.Exchange(ref _isFilling, 1) == 0)
            _host.RunInBackground(Fill);

        var decoded = Volatile.Read(ref _decoded);
        return decoded > last || (_isWhole && decoded == _frames.Length);
    }

    private void Fill()
    {
        while (Volatile.Read(ref _oldestNeeded) + _frames.Length - _decoded is > 0 and var room)
        {
            var offset = (int)(_decoded % _frames.Length);
            var count = _decoder!.Decode(_frames.AsSpan(offset, (int)Math.Min(room, _frames.Length - offset)));
            Volatile.Write(ref _decoded, _decoded + count);
        }
        if (_isWhole)
            _decoder = null;
        Volatile.Write(ref _isFilling, 0);
    }
}
