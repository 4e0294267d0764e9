namespace Orvo.Engine;

/// <summary>A sound file. Data names it without its folder or extension. It is decoded only when it is heard.</summary>
public sealed class SoundClip : IMediaAsset<SoundClip>
{
    private readonly OggInfo _info;
    private volatile string? _fault;
    private bool _isFaultReported;

    private SoundClip(string name, string path) => (Name, Path, _info) = (name, path, OggInfo.Read(path));

    public string Name { get; }

    public int SampleRate => _info.SampleRate;

    public long FrameCount => _info.FrameCount;

    /// <summary>One for a mono clip, two for any other: the mixer plays the first two channels of a clip.</summary>
    internal int Channels => Math.Min(_info.Channels, 2);

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal string Path { get; }

    /// <summary>Why decoding failed, once it has.</summary>
    internal string? Fault
    {
        get => _fault;
        set => _fault = value;
    }

    public static string? Locate(string name) => Services.Get<SoundIndex>().PathOf(name);

    public static SoundClip Load(string name, string path) => new(name, path);

    /// <summary>The clips of some names, without those that cannot be read.</summary>
    internal static SoundClip[] LoadAll(IEnumerable<string> names) =>
        [.. names.Select(Assets.Load<SoundClip>).OfType<SoundClip>()];

    internal void ReportFault()
    {
        if (Fault is null || _isFaultReported)
            return;
        _isFaultReported = true;
        Log.Error($"content/{Path} cannot be read: {Fault}");
    }
}
