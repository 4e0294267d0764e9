namespace Orvo.Framework;

/// <summary>Lets the pointer through the transparent parts of its object's image.</summary>
public sealed class AlphaSelectable : Component
{
    [Serialized]
    private float AlphaThreshold = 0.1f;

    protected override void OnStart() => Require<Image>().MinHitAlpha = AlphaThreshold;
}
