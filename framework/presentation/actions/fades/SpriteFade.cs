/*
 * Sets the sprite's start colour, if one is given, and leaves the fade itself to
 * SpriteFadingController, which is handed done to report the end. The controller must exist by
 * then.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a sprite in or out.</summary>
public sealed class SpriteFade : RendererFadeAction<SpriteRenderer>
{
    [Serialized]
    private Var<SpriteRenderer?> _sprite = null!;

    [Serialized]
    private Var<Color> _startColor = new();

    [Serialized]
    private FadeType _type;

    [Serialized]
    private Ease _easeFunction;

    [Serialized]
    private Var<bool> _unactiveSpriteOnFadeOut = true;

    protected override SpriteRenderer? Faded => _sprite.Value;

    protected override void Fade(SpriteRenderer faded, float duration, Action done)
    {
        faded.Color = _startColor.Or(faded.Color);
        // Only IN fades in; the other branch also passes on whether to switch the object off, a
        // choice read as the fade starts.
        if (_type == FadeType.IN)
            SpriteFadingController.Instance!.FadeIn(faded, duration, _easeFunction, done);
        else
            SpriteFadingController.Instance!.FadeOut(
                faded,
                duration,
                _easeFunction,
                done,
                _unactiveSpriteOnFadeOut.Value
            );
    }
}
