using System.Collections.Concurrent;

namespace Orvo.Engine;

/// <summary>Shares a sheet's file between its frames, and gets new sprites ready to draw while their scene loads.</summary>
internal sealed class SpriteLoader
{
    private readonly ConcurrentDictionary<string, WeakReference<Artwork>> _artworks = [];
    private readonly ConcurrentQueue<Task> _preparations = [];

    // Read where scenes are built; the display itself is asked only on the main thread.
    private float _density;

    public Artwork ArtworkAt(string path)
    {
        if (!_artworks.TryGetValue(path, out var known) || !known.TryGetTarget(out var artwork))
            _artworks[path] = new(artwork = Artwork.Read(path));
        return artwork;
    }

    /// <summary>
    /// Takes note, once a frame, of the screen that sprites loaded from now on are made ready for. A frame that is not
    /// drawn leaves the screen last drawn on, so that a scene loaded meanwhile is still ready when drawing comes back.
    /// </summary>
    public void NoteScreen()
    {
        if (Host.Display.Surface is not null)
            Volatile.Write(ref _density, Screen.Density);
    }

    public void Prepare(SpriteRasters rasters)
    {
        if (Volatile.Read(ref _density) is > 0 and var density)
            _preparations.Enqueue(rasters.Prepare(density));
    }

    /// <summary>Blocks until every sprite loaded so far can be drawn without delay.</summary>
    public void WaitUntilPrepared()
    {
        while (_preparations.TryDequeue(out var preparation))
            preparation.Wait();
    }
}
