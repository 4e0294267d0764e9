namespace Orvo.Engine;

/// <summary>The bytes that pictures and decoded sound hold now, for anyone who wants to know where memory goes.</summary>
public static class MediaMemory
{
    private static long _pictures;
    private static long _sound;

    /// <summary>Pixels held by sprites, textures and video frames, as the CPU sees them.</summary>
    public static long Pictures => Interlocked.Read(ref _pictures);

    /// <summary>Samples decoded ahead of the mixer, whole clips and the rings of long ones.</summary>
    public static long DecodedSound => Interlocked.Read(ref _sound);

    internal static void CountPictures(long bytes) => Interlocked.Add(ref _pictures, bytes);

    internal static void CountSound(long bytes) => Interlocked.Add(ref _sound, bytes);
}
