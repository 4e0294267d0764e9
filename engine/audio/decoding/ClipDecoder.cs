using NVorbis;

namespace Orvo.Engine;

/// <summary>
/// Decodes a clip from its start, and again from its start when it runs out. Each pass gives exactly the
/// clip's frame count, with silence in place of whatever cannot be decoded.
/// </summary>
internal sealed class ClipDecoder(SoundClip clip)
{
    public const int BlockFrames = 2048;

    private byte[]? _file;
    private VorbisReader? _reader;
    private float[] _samples = [];
    private long _position;

    /// <summary>Decodes at most a block, as left and right pairs, and returns the number of frames.</summary>
    public int Decode(Span<Vector2> frames)
    {
        var count = (int)Math.Min(Math.Min(frames.Length, BlockFrames), clip.FrameCount - _position);
        frames[..count].Clear();
        if (clip.Fault is null)
            TryDecode(frames[..count]);
        _position = (_position + count) % clip.FrameCount;
        return count;
    }

    private void TryDecode(Span<Vector2> frames)
    {
        try
        {
            // The reader's own seeking is unreliable, so a loop reopens the file.
            var reader = _position == 0 ? Reopen() : _reader!;
            var channels = reader.Channels;
            var read = reader.ReadSamples(_samples, 0, frames.Length * channels) / channels;
            var right = Math.Min(1, channels - 1);
            for (var i = 0; i < read; i++)
                frames[i] = new Vector2(_samples[i * channels], _samples[i * channels + right]);
        }
        catch (Exception exception)
        {
            // Damaged data surfaces as any kind of exception, and this is not the main thread.
            clip.Fault = exception.Message;
        }
    }

    private VorbisReader Reopen()
    {
        _file ??= Content.ReadBytes(clip.Path);
        _reader?.Dispose();
        _reader = new VorbisReader(new MemoryStream(_file));
        Array.Resize(ref _samples, BlockFrames * _reader.Channels);
        return _reader;
    }
}
