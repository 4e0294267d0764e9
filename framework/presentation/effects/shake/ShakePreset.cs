namespace Orvo.Framework;

/// <summary>How hard a camera shake is, and how soon it dies down.</summary>
[AssetFolder("shakes")]
public sealed class ShakePreset : DataAsset
{
    /// <summary>The largest offset, in hundredths of a unit.</summary>
    [Serialized]
    public float screenShakeIntensity;

    /// <summary>How much of that is lost each second.</summary>
    [Serialized]
    public float screenShakeReductionInSpeed;
}
