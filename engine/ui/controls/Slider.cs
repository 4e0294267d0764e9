namespace Orvo.Engine;

/// <summary>A control for a value from 0 to 1. Its handle, and the end of its fill, run across their parents.</summary>
public sealed class Slider : Control
{
    [Serialized]
    private float _value;

    [Serialized]
    private RectTransform? _fill;

    [Serialized]
    private RectTransform? _handle;

    [Serialized]
    private Hook<float> _onChanged = new();

    /// <summary>The value. Changing this tells the listeners.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (_value == Maths.Clamp01(value))
                return;

            _value = Maths.Clamp01(value);
            ShowValue();
            _onChanged.Invoke(_value);
        }
    }

    private protected override void Answer(PointerPhase phase, PointerData pointer)
    {
        var track = (RectTransform)(_handle?.Parent ?? Transform);
        if (phase is PointerPhase.Press or PointerPhase.Drag)
            Value = Maths.Progress(pointer.PositionIn(track).X - track.Rect.X, track.Rect.Width);
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        _fill?.AnchorMax = _fill.AnchorMax with { X = _value };
        _handle?.AnchorMin = _handle.AnchorMin with { X = _value };
        _handle?.AnchorMax = _handle.AnchorMax with { X = _value };
    }
}
