/*
 * Runs two tweens of equal length and ease, one for each vignette value.
 */
namespace Orvo.Framework;

/// <summary>Fades the sharpness and the darkness of a vignette together.</summary>
public sealed class FadePFXVignette : Component
{
    [Serialized]
    private VignetteEffect _fv = null!;

    /// <summary>
    /// Starts at 0 and follows the sharpness tween, so the next fade begins from here and not from
    /// the effect's own Sharpness.
    /// </summary>
    private float _currentSharpness;

    public void FadeTo(float destSharpness, float destDarkness, float duration, Ease ease)
    {
        Tween
            .Between(
                this,
                _currentSharpness,
                destSharpness,
                duration,
                value => _fv.Sharpness = _currentSharpness = value
            )
            .Eased(ease);
        Tween.Between(this, _fv.Darkness, destDarkness, duration, value => _fv.Darkness = value).Eased(ease);
    }
}
