/*
 * Stops the graphic's running tweens, sets its start colour if one is given, and fades it to 1 for
 * IN or to 0 otherwise.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a graphic in or out, in place of any fade that it is in.</summary>
public sealed class ImageFade : RendererFadeAction<Graphic>
{
    [Serialized]
    private Var<Graphic?> _graphic = null!;

    [Serialized]
    private Var<Color> _startColor = new();

    [Serialized]
    private FadeType _type;

    [Serialized]
    private Ease _easeFunction;

    [Serialized]
    private Var<bool> _unactiveImageOnFadeOut = true;

    protected override Graphic? Faded => _graphic.Value;

    protected override void Fade(Graphic faded, float duration, Action done)
    {
        Tween.KillAll(faded);
        faded.Color = _startColor.Or(faded.Color);
        var fade = faded.FadeTo(_type == FadeType.IN ? 1 : 0, duration).Eased(_easeFunction);
        // Registered before done, so the switch-off is queued ahead of the end of the wait. A
        // fade-in gets no such callback.
        if (_type == FadeType.OUT && _unactiveImageOnFadeOut.Value)
            fade.OnDone(() => faded.SceneObject.SetActive(false));
        fade.OnDone(done);
    }
}
