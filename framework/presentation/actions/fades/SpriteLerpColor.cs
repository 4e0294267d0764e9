/*
 * Hands the sprite to SpriteFadingController with a whole target colour, not just an alpha, and
 * with done to report the end. The colour is read as the fade starts.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a sprite to a colour.</summary>
public sealed class SpriteLerpColor : RendererFadeAction<SpriteRenderer>
{
    [Serialized]
    private Var<SpriteRenderer?> _sprite = null!;

    [Serialized]
    private Var<Color> _targetColor = null!;

    [Serialized]
    private Ease _ease;

    protected override SpriteRenderer? Faded => _sprite.Value;

    protected override void Fade(SpriteRenderer faded, float duration, Action done) =>
        SpriteFadingController.Instance!.FadeTo(faded, _targetColor.Value, duration, _ease, done);
}
