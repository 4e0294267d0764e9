namespace Orvo.Engine;

/// <summary>The blur of a <see cref="PostProcessVolume"/>.</summary>
public sealed class BlurSettings
{
    [Serialized]
    private bool _on = true;

    [Serialized]
    private float _amount;

    [Serialized]
    private int _iterations = 3;

    [Serialized]
    private int _downscaling = 1;

    [Serialized]
    private bool _highQuality;

    public bool IsOn
    {
        get => _on;
        set => _on = value;
    }

    /// <summary>From 0 to about 5.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = value;
    }

    /// <summary>Each one widens the blur, by less than the last.</summary>
    public int Iterations
    {
        get => _iterations;
        set => _iterations = value;
    }

    /// <summary>How many times the picture may be halved before it is blurred.</summary>
    public int Downscaling
    {
        get => _downscaling;
        set => _downscaling = value;
    }

    /// <summary>Whether the halved picture is stretched back smoothly rather than quickly.</summary>
    public bool IsHighQuality
    {
        get => _highQuality;
        set => _highQuality = value;
    }
}
