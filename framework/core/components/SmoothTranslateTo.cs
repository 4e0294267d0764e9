/*
 * Starts one tween when the object starts, easing out towards the destination and rounding the
 * position at each step.
 */
namespace Orvo.Framework;

/// <summary>Glides its object slowly to a place, by whole pixels unless told otherwise.</summary>
public sealed class SmoothTranslateTo : Component
{
    [Serialized]
    private Vector3 _destPos;

    [Serialized]
    private float _time = 25;

    [Serialized]
    private bool _activeClamp = true;

    protected override void OnStart() =>
        Tween
            .Between(
                this,
                Clamp(Transform.Position),
                Clamp(_destPos),
                _time,
                position => Transform.Position = Clamp(position)
            )
            .Eased(Ease.OutCubic);

    /// <summary>
    /// Rounds to the nearest whole pixel and converts back: at 100 pixels per unit, 1.234 becomes
    /// 123 pixels, then 1.23.
    /// </summary>
    private Vector3 Clamp(Vector3 position) =>
        _activeClamp ? Vector3.Round(position * Sprite.PixelsPerUnit) / Sprite.PixelsPerUnit : position;
}
