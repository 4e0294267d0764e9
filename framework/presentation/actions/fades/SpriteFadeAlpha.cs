/*
 * Passes the sprite, target alpha, duration and easing to SpriteFadingController, along with done
 * to report the end. The target is read once, as the fade starts.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a sprite to an alpha.</summary>
public sealed class SpriteFadeAlpha : RendererFadeAction<SpriteRenderer>
{
    [Serialized]
    private Var<SpriteRenderer?> _sprite = null!;

    [Serialized]
    private Var<float> _targetAlpha = 0f;

    [Serialized]
    private Ease _ease;

    protected override SpriteRenderer? Faded => _sprite.Value;

    protected override void Fade(SpriteRenderer faded, float duration, Action done) =>
        SpriteFadingController.Instance!.FadeAlphaTo(faded, _targetAlpha.Value, duration, _ease, done);
}
