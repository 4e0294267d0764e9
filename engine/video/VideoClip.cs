/*
 * Reads a film's size, frame count and length once, at load, and then lets the codec go.
 * FrameDecoder later opens a codec of its own through OpenCodec, so both go through the same check
 * for a file that is cut short.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A film: <c>content/video/name.webp</c>, with its sound, if it has any, in <c>name.ogg</c> beside it.</summary>
public sealed class VideoClip : IMediaAsset<VideoClip>
{
    private const string Folder = "video";
    private const int RiffHeaderLength = 8;

    private VideoClip(string name, string path, SKCodec codec)
    {
        (Name, Path) = (name, path);
        Size = new Vector2Int(codec.Info.Width, codec.Info.Height);
        FrameCount = codec.FrameCount;
        Length = codec.FrameInfo.Sum(frame => frame.Duration) / 1000.0;
        Sound = Assets.Load<SoundClip>($"{Folder}/{name}");
    }

    public string Name { get; }

    public Vector2Int Size { get; }

    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    /// <summary>
    /// An average over the film: 50 frames of 40 ms last 2 seconds and give 25.
    /// </summary>
    public float FrameRate => (float)(FrameCount / Length);

    internal string Path { get; }

    internal SoundClip? Sound { get; }

    static string? IMediaAsset<VideoClip>.Locate(string name) => Content.Locate(Folder, name, ".webp");

    static VideoClip IMediaAsset<VideoClip>.Load(string name, string path)
    {
        using var codec = OpenCodec(path);
        var clip = new VideoClip(name, path, codec);
        // A length above zero also keeps FrameRate and the player's Frame from dividing by zero.
        return clip.Length > 0 ? clip : throw new InvalidDataException("it is not an animated picture");
    }

    internal static SKCodec OpenCodec(string path)
    {
        var bytes = Content.ReadBytes(path);
        // Bytes 4 to 7 count what follows the 8-byte header: a count of 1000 needs at least 1008
        // bytes, and 1007 are refused. The length is tested first, since a shorter file has no
        // full count to read.
        if (
            bytes.Length < RiffHeaderLength
            || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)) > bytes.Length - RiffHeaderLength
        )
            throw new InvalidDataException("the file is cut short");
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data) ?? throw new InvalidDataException("it is not a WebP file");
    }
}
