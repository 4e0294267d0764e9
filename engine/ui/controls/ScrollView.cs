namespace Orvo.Engine;

/// <summary>
/// Moves a content that is higher than its parent up and down in it, by dragging or with the wheel. An optional thumb
/// runs down its own parent to show how far.
/// </summary>
public sealed class ScrollView : Control
{
    [Serialized]
    private RectTransform _content = null!;

    [Serialized]
    private RectTransform? _thumb;

    [Serialized]
    private float _wheelStep = 48;

    private float _offset;
    private float _grip;

    /// <summary>Which part of the content is shown: 1 for its top, 0 for its bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - _offset / Range : 1;
        set => ScrollTo((1 - value) * Range);
    }

    private RectTransform Viewport => (RectTransform)_content.Parent!;
    private float Range => Math.Max(_content.Rect.Height - Viewport.Rect.Height, 0);

    private protected override void Answer(PointerPhase phase, PointerData pointer)
    {
        if (phase == PointerPhase.Press)
            _grip = pointer.PositionIn(Viewport).Y - _offset;
        else if (phase == PointerPhase.Drag)
            ScrollTo(pointer.PositionIn(Viewport).Y - _grip);
        else if (phase == PointerPhase.Wheel)
            ScrollTo(_offset - Input.WheelDelta.Y * _wheelStep);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        ScrollTo(_offset);
    }

    private void ScrollTo(float offset)
    {
        _offset = Math.Clamp(offset, 0, Range);
        _content.LocalPosition = _content.LocalPosition with
        {
            Y = Viewport.Rect.Max.Y - _content.Rect.Max.Y + _offset,
        };
        if (_thumb is null)
            return;

        _thumb.AnchorMin = _thumb.AnchorMin with { Y = VerticalPosition };
        _thumb.AnchorMax = _thumb.AnchorMax with { Y = VerticalPosition };
        _thumb.Pivot = _thumb.Pivot with { Y = VerticalPosition };
    }
}
