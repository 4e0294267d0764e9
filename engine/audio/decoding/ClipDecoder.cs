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

    /// <summary>
    /// Decodes at most a block into samples of the clip's channels, interleaved when there are two, and returns the
    /// number of frames.
    /// </summary>
    public int Decode(Span<float> samples)
    {
        var channels = clip.Channels;
        var count = (int)Math.Min(Math.Min(samples.Length / channels, BlockFrames), clip.FrameCount - _position);
        var block = samples[..(count * channels)];
        block.Clear();
        if (clip.Fault is null)
            TryDecode(block, channels);
        _position = (_position + count) % clip.FrameCount;
        return count;
    }

    private void TryDecode(Span<float> block, int kept)
    {
        try
        {
            // The reader's own seeking is unreliable, so a loop reopens the file.
            var reader = _position == 0 ? Reopen() : _reader!;
            var channels = reader.Channels;
            var read = reader.ReadSamples(_samples, 0, block.Length / kept * channels) / channels;
            for (var i = 0; i < read; i++)
            for (var channel = 0; channel < kept; channel++)
                block[i * kept + channel] = _samples[i * channels + Math.Min(channel, channels - 1)];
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
