/*
 * Tweens one hue, read from the first sprite, and writes it to the whole group, so sprites with
 * another hue jump to the first one's.
 */
namespace Orvo.Framework;

/// <summary>Turns the hue of a group of sprites together.</summary>
public sealed class ClipSaturation : Component
{
    [Serialized]
    private SpriteColorEffect[] _hsvArray = [];

    private Tween? _tween;

    public void InterpolateTo(float destHueShift, float duration, Ease ease)
    {
        if (_hsvArray is not [var first, ..])
            return;
        _tween?.Kill();
        _tween = Tween.Between(this, first.HueShift, destHueShift, duration, SetHue).Eased(ease);
    }

    private void SetHue(float degrees)
    {
        // Normalizing only on writing lets the tween itself run past a full circle.
        foreach (var effect in _hsvArray)
            effect.HueShift = degrees.NormalizeAngle360();
    }
}
