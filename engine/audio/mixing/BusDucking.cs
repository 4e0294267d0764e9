namespace Orvo.Engine;

/// <summary>While anything plays on one bus, lowers others beneath it, so that it stays clear of them.</summary>
public sealed class BusDucking : Component
{
    [Serialized]
    private string _bus = "voices";

    [Serialized]
    private string[] _ducked = [];

    /// <summary>The level of the ducked buses while the bus sounds.</summary>
    [Serialized]
    private float _level = 0.4f;

    [Serialized]
    private float _fadeTime = 0.3f;

    [Serialized]
    private float _releaseTime = 1;

    internal string Bus => _bus;

    internal IReadOnlyList<string> Ducked => _ducked;

    internal float Level => _level;

    internal float FadeTime => _fadeTime;

    internal float ReleaseTime => _releaseTime;

    protected override void OnEnable() => Audio.Mixer.Add(this);

    protected override void OnDisable() => Audio.Mixer.Remove(this);
}
