namespace Orvo.Engine;

/// <summary>The pieces of music among which a controller moves: a folder of <c>audio/music</c>, or a lone file there.</summary>
public sealed class Playlist
{
    internal Playlist(string name, SoundClip[] clips) => (Name, Clips) = (name, clips);

    public string Name { get; }

    public IReadOnlyList<SoundClip> Clips { get; }

    /// <summary>Seconds over which one of its clips takes over from whatever plays.</summary>
    public float CrossFadeTime { get; set; }

    /// <summary>Whether a clip starts over at its end; otherwise the controller stops there.</summary>
    public bool Loops { get; set; } = true;
}
