namespace Orvo.Engine;

/// <summary>
/// The sound files, sorted by where they lie: <c>audio/Bus/…/Group[.n].ogg</c> makes sound groups, and each file or
/// folder in <c>audio/music</c> a playlist. The sound of a video lies beside it, and is named by its path.
/// </summary>
internal sealed class SoundIndex
{
    private const string Extension = ".ogg";

    private readonly Dictionary<string, string> _paths = [];

    public SoundIndex()
    {
        var files = Content.List("audio").Where(path => path.EndsWith(Extension, StringComparison.Ordinal)).ToList();
        var entries = files.ConvertAll(path => new Entry(path[..^Extension.Length].Split('/')));
        foreach (var (entry, path) in entries.Zip(files))
            _paths.TryAdd(entry.Clip, path);
        Groups = entries.Where(entry => entry.Bus != AudioMixer.MusicBus).ToLookup(entry => entry.Clip.Split('.')[0]);
        Playlists = entries
            .Where(entry => entry.Bus == AudioMixer.MusicBus)
            .ToLookup(entry => entry.Parts[2], entry => entry.Clip);
    }

    public ILookup<string, Entry> Groups { get; }

    public ILookup<string, string> Playlists { get; }

    public string? PathOf(string clip) =>
        _paths.GetValueOrDefault(clip) ?? (Content.Exists(clip + Extension) ? clip + Extension : null);

    public readonly record struct Entry(string[] Parts)
    {
        public string Bus => Parts[1];

        public string Clip => Parts[^1];
    }
}
