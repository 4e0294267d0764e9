namespace Orvo.Engine;

/// <summary>Where a renderer shows, as against the sprite masks around it.</summary>
public enum MaskInteraction
{
    None,
    Inside,
    Outside,
}
