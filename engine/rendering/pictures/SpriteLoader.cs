using System.Collections.Concurrent;

namespace Orvo.Engine;

/// <summary>Shares a sheet's file between its frames, and gets new sprites ready to draw while their scene loads.</summary>
internal sealed class SpriteLoader
{
    private readonly ConcurrentDictionary<string, WeakReference<Artwork>> _artworks = [];
    private readonly ConcurrentQueue<Task> _preparations = [];

    public Artwork ArtworkAt(string path)
    {
        if (!_artworks.TryGetValue(path, out var known) || !known.TryGetTarget(out var artwork))
            _artworks[path] = new(artwork = Artwork.Read(path));
        return artwork;
    }

    public void Prepare(SpriteRasters rasters)
    {
        if (Host.Display.Surface is not null)
            _preparations.Enqueue(rasters.Prepare(Screen.Density));
    }

    /// <summary>Blocks until every sprite loaded so far can be drawn without delay.</summary>
    public void WaitUntilPrepared()
    {
        while (_preparations.TryDequeue(out var preparation))
            preparation.Wait();
    }
}
