namespace Orvo.Framework;

/// <summary>Keeps its rectangle on whole units of the interface.</summary>
[NeedsRect]
public sealed class SnapToGrid : Component
{
    protected override void OnLateFrame()
    {
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = Vector2.Round(rect.AnchoredPosition);
    }
}
