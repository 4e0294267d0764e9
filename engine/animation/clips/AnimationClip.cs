namespace Orvo.Engine;

/// <summary>
/// Property values and events over time. Data writes one in place or names a file in <c>content/animations</c>; every
/// key that is not one of the clip's settings is a track.
/// </summary>
public sealed class AnimationClip : IReadable<AnimationClip>
{
    internal const string FramesProperty = "frames";

    private const float DefaultFrameRate = 8;
    private const float DefaultLength = 1;

    private readonly List<AnimationEvent> _events = [];

    private AnimationClip() { }

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private init; }

    /// <summary>The events added by code.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<ClipTrack> Tracks { get; } = [];

    /// <summary>The hooks of the clip's data by time, which are read by each animator that plays it.</summary>
    internal IReadOnlyList<DataEntry> Hooks { get; private init; } = [];

    public static AnimationClip Read(DataNode node, DataReader reader)
    {
        if (node is { IsScalar: true, IsNull: false })
            node = YamlFile.Read(
                Content.Locate("animations", node.Text, ".yaml")
                    ?? throw node.Fault($"there is no animation '{node.Text}'")
            );

        var clip = new AnimationClip { Loops = node["loop"]?.AsBool() ?? false, Hooks = node["events"]?.Entries ?? [] };
        clip.ReadTracks(node);
        return clip;
    }

    public void AddEvent(AnimationEvent animationEvent) => _events.Add(animationEvent);

    public void RemoveEvents(Predicate<AnimationEvent> match) => _events.RemoveAll(match);

    /// <summary>Ties the tracks to the objects at and below a root, for an owner that keeps the time itself.</summary>
    /// <exception cref="ContentException">A track names something that is not there.</exception>
    public BoundClip Bind(SceneObject root) => new(this, new AnimatedProperties(root));

    private static bool IsTrack(DataEntry entry) =>
        entry.Name is not ("length" or "loop" or "fps" or "curve" or "events");

    private static bool IsFlipBook(DataEntry track) => track.Name.Split('/')[^1] == FramesProperty;

    private void ReadTracks(DataNode node)
    {
        var tracks = node
            .Entries.Where(IsTrack)
            .Select(track => IsFlipBook(track) ? track with { Value = TrackReader.ReadFrames(track.Value) } : track)
            .ToList();
        var length = ReadLength(node, tracks);
        var interpolation = node["curve"] is { } curve ? TrackReader.ReadInterpolation(curve) : Interpolation.Smooth;
        foreach (var (target, keys) in tracks)
            Tracks.AddRange(TrackReader.Read(target, keys, length ?? DefaultLength, interpolation));

        var times = Tracks.Select(track => track.Duration).Concat(Hooks.Select(hook => hook.Key.AsFloat()));
        Length =
            length ?? (tracks.Exists(track => IsSpread(track.Value)) ? DefaultLength : times.DefaultIfEmpty().Max());
    }

    private static bool IsSpread(DataNode keys) =>
        keys is { IsList: true, Items.Count: > 1 }
        || (keys is { IsMap: true, Entries: [var only] } && !only.Key.TryFloat(out _) && IsSpread(only.Value));

    private static float? ReadLength(DataNode node, List<DataEntry> tracks)
    {
        if (node["length"] is { } length)
            return Positive(length);
        var frameRate = node["fps"] is { } fps ? Positive(fps) : DefaultFrameRate;
        return tracks.Where(IsFlipBook).Max(track => (float?)track.Value.Items.Count / frameRate);

        static float Positive(DataNode number) =>
            number.AsFloat() is > 0 and var value ? value : throw number.Fault("expected a number above 0");
    }
}
