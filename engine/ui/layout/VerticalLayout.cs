namespace Orvo.Engine;

/// <summary>
/// Stacks its active children from the top, and takes their height. A label is as high as its text. A child whose
/// anchors stretch it vertically is left where it is.
/// </summary>
[NeedsRect]
public sealed class VerticalLayout : Component, ILayout
{
    [Serialized]
    private float _spacing;

    /// <summary>The room above the first child, and below the last.</summary>
    [Serialized]
    private float _padding;

    [Serialized]
    private float _minHeight;

    public float Spacing => _spacing;

    void ILayout.Arrange() => Arrange();

    protected override void OnEnable() => Services.Get<Layouts>().Add(this);

    protected override void OnDisable() => Services.Get<Layouts>().Remove(this);

    private static bool IsStacked(RectTransform child) =>
        child.SceneObject.IsActiveSelf && child.AnchorMin.Y == child.AnchorMax.Y;

    private static float Measure(RectTransform child)
    {
        if (child.SceneObject.GetComponent<VerticalLayout>() is { } inner)
            inner.Arrange();
        else if (child.SceneObject.GetComponent<TextLabel>() is { } label)
            child.SizeDelta = child.SizeDelta with { Y = label.PreferredHeight };
        return child.SizeDelta.Y;
    }

    private void Arrange()
    {
        var content = -_spacing;
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && IsStacked(rect))
                content += Measure(rect) + _spacing;
        }

        var own = (RectTransform)Transform;
        var height = Math.Max(Math.Max(content, 0) + 2 * _padding, _minHeight);
        own.SizeDelta = own.SizeDelta with { Y = height };
        Stack((height - content) / 2);
    }

    private void Stack(float depth)
    {
        foreach (var child in Transform.Children)
        {
            if (child is not RectTransform rect || !IsStacked(rect))
                continue;

            rect.AnchorMin = rect.AnchorMin with { Y = 1 };
            rect.AnchorMax = rect.AnchorMax with { Y = 1 };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -depth - (1 - rect.Pivot.Y) * rect.SizeDelta.Y };
            depth += rect.SizeDelta.Y + _spacing;
        }
    }
}
