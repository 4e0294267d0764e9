namespace Orvo.Engine;

/// <summary>Hides whatever of its children's graphics lies outside its rectangle, from the eye and from the pointer.</summary>
[NeedsRect]
public sealed class RectClip : Component
{
    internal Rect Rect => ((RectTransform)Transform).Rect;
}
