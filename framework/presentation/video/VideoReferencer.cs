/*
 * Indexes the listed clips by name when enabled, so that lookups, which respect case, return a
 * clip or log a warning and return null.
 */
namespace Orvo.Framework;

/// <summary>The films that a scene can ask for by name.</summary>
public sealed class VideoReferencer : DataAsset
{
    [Serialized]
    private VideoClip?[] _references = [];

    private readonly Dictionary<string, VideoClip> _videoDict = [];

    public VideoClip? GetVideoClip(string? name)
    {
        var clip = _videoDict.GetValueOrDefault(name ?? "");
        if (clip is null)
            Log.Warning("VideoReferecer : Name is incorrect or clip doesn't exist!");
        return clip;
    }

    protected override void OnEnable()
    {
        // Empty slots are skipped, and the later of two clips with the same name wins.
        foreach (var clip in _references.OfType<VideoClip>())
            _videoDict[clip.Name] = clip;
    }
}
