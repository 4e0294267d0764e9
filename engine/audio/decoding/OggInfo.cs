/*
 * Reads a sound's format and length from the two ends of its file. Read takes the channels and
 * rate from the first page, then seeks to the tail for the frame count, and throws if either end
 * does not fit.
 */
using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>What the first and last pages of an Ogg Vorbis file tell, without decoding any of it.</summary>
internal readonly record struct OggInfo(int Channels, int SampleRate, long FrameCount)
{
    /// <summary>
    /// A 27-byte header, 255 segment sizes and 255 segments of 255 bytes, so a tail this long can
    /// hold any final page whole.
    /// </summary>
    private const int LongestPage = 65307;
    private const int PageHeaderLength = 27;
    private const int PageFlagsOffset = 5;
    private const int PagePositionOffset = 6;
    private const byte LastPageFlag = 4;
    private const int FirstPageLength = 58;
    private const int ChannelsOffset = 39;
    private const int SampleRateOffset = 40;

    /// <exception cref="InvalidDataException">The file is not Ogg Vorbis, or is cut short.</exception>
    public static OggInfo Read(string path)
    {
        using var file = Content.Open(path);
        var (channels, rate) = ReadFormat(file);
        return new OggInfo(channels, rate, ReadFrameCount(file));
    }

    private static (int Channels, int SampleRate) ReadFormat(Stream file)
    {
        Span<byte> page = stackalloc byte[FirstPageLength];
        var isVorbis =
            file.ReadAtLeast(page, page.Length, throwOnEndOfStream: false) == page.Length
            && page.StartsWith("OggS"u8)
            && page[(PageHeaderLength + 1)..].StartsWith("\u0001vorbis"u8);
        // Zeros stand for a failed check, so a short or foreign file meets the same exception as a
        // bad format.
        var channels = isVorbis ? page[ChannelsOffset] : 0;
        var rate = isVorbis ? BinaryPrimitives.ReadInt32LittleEndian(page[SampleRateOffset..]) : 0;
        return channels > 0 && rate > 0 ? (channels, rate) : throw new InvalidDataException("not an Ogg Vorbis file");
    }

    private static long ReadFrameCount(Stream file)
    {
        var tail = new byte[Math.Min(file.Length, LongestPage)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);

        // Without a match the index is -1, and Max starts the span at 0.
        var page = tail.AsSpan(Math.Max(0, tail.AsSpan().LastIndexOf("OggS\0"u8)));
        var isLast = page.Length >= PageHeaderLength && (page[PageFlagsOffset] & LastPageFlag) != 0;
        var frames = isLast ? BinaryPrimitives.ReadInt64LittleEndian(page[PagePositionOffset..]) : 0;
        // A count of zero must not pass, as ClipDecoder takes remainders by it.
        return frames > 0 ? frames : throw new InvalidDataException("the file is cut short");
    }
}
