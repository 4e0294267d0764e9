namespace Orvo.Engine;

/// <summary>
/// A control for a value from 0 to 1. Its handle, and the end of its fill, run across their parents: in proportion to
/// the value, or, for a level heard, in proportion to its decibels.
/// </summary>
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

    /// <summary>When set, the decibels from the left end to the right, which is 0 dB; the very left is silence.</summary>
    [Serialized]
    private float _decibelRange;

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
            Value = ValueAt(Maths.Progress(pointer.PositionIn(track).X - track.Rect.X, track.Rect.Width));
    }

    protected override void OnCreate() => ShowValue();

    private float ValueAt(float position) =>
        _decibelRange <= 0 ? position
        : position <= 0 ? 0
        : float.Exp10((position - 1) * _decibelRange / 20);

    private float PositionOf(float value) =>
        _decibelRange <= 0 ? value
        : value <= 0 ? 0
        : Maths.Clamp01(1 + 20 * MathF.Log10(value) / _decibelRange);

    private void ShowValue()
    {
        var position = PositionOf(_value);
        _fill?.AnchorMax = _fill.AnchorMax with { X = position };
        _handle?.AnchorMin = _handle.AnchorMin with { X = position };
        _handle?.AnchorMax = _handle.AnchorMax with { X = position };
    }
}
