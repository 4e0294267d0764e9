namespace Orvo.Engine;

/// <summary>Settings that every <see cref="VolumeEffect"/> applies while it is enabled, as strongly as its weight says.</summary>
public sealed class PostProcessVolume : Component
{
    [Serialized]
    private float _weight = 1;

    [Serialized]
    private BlurSettings? _blur;

    /// <summary>From 0 to 1.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = value;
    }

    public BlurSettings? Blur => _blur;

    internal static List<PostProcessVolume> Running => Services.Get<Registry>();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private sealed class Registry : List<PostProcessVolume>;
}
