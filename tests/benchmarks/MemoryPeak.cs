namespace Orvo.Benchmarks;

/// <summary>The most memory seen in a run, and what held it at that moment.</summary>
internal sealed class MemoryPeak
{
    private const double Megabyte = 1 << 20;

    private long _resident;
    private string _scene = "";
    private long _textures;
    private long _pictures;
    private long _sound;
    private long _managed;

    /// <summary>Takes the figures of this moment if more is resident than ever before.</summary>
    public void Sample(string scene, Surface surface)
    {
        var resident = Environment.WorkingSet;
        if (resident <= _resident)
            return;

        _resident = resident;
        _scene = scene;
        _textures = surface.TextureBytes;
        _pictures = MediaMemory.Pictures;
        _sound = MediaMemory.DecodedSound;
        _managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    public void Print()
    {
        var rest = _resident - _textures - _pictures - _sound - _managed;
        Figure.Print(
            $"Where it went, in {_scene}",
            $"{Mb(_textures)} textures, {Mb(_pictures)} pictures, {Mb(_sound)} sound, {Mb(_managed)} managed, "
                + $"{Mb(rest)} the rest (code, drivers, native heaps)",
            ""
        );
    }

    private static string Mb(long bytes) => $"{bytes / Megabyte:0}";
}
