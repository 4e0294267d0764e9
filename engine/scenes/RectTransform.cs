namespace Orvo.Engine;

/// <summary>A transform with a rectangle, placed against anchors on its parent's rectangle (0 to 1 on each axis).</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    internal RectTransform(SceneObject sceneObject)
        : base(sceneObject) { }

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The point of its own rectangle that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>How much larger it is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The offset of its pivot from its anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => base.LocalPosition.XY;
        set => base.LocalPosition = value.WithZ(base.LocalPosition.Z);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition + AnchorPoint.WithZ(0);
        set => base.LocalPosition = value - AnchorPoint.WithZ(0);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax ? SizeDelta : ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
            return new Rect(-Pivot * size, size);
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>A corner in world space: 0 is the bottom left, and the others follow clockwise.</summary>
    public Vector2 WorldCorner(int index)
    {
        var rect = Rect;
        return ToWorld(new Vector2(index < 2 ? rect.X : rect.Max.X, index is 1 or 2 ? rect.Max.Y : rect.Y));
    }
}
