/*
 * Keeps at most one tween on the lift amount, since Set and Fade both kill the previous one before
 * they write. The overloads with a source jump there through Set, then fade from the amount the
 * effect holds. Without an effect they do nothing.
 */
namespace Orvo.Framework;

/// <summary>Fades the amount of a lift effect: the scene's first, unless one is given. A new fade ends the last one.</summary>
public sealed class FadePFXLift : Component
{
    [Serialized]
    private LiftEffect? _smh;

    private Tween? _tween;

    public void Set(float dest)
    {
        _tween?.Kill();
        _smh?.Amount = Maths.Clamp01(dest);
    }

    public void Stop() => Set(0);

    public void Fade(float destLiftW, float duration, Ease ease)
    {
        if (_smh is not { } lift)
            return;

        _tween?.Kill();
        _tween = Tween.Between(this, lift.Amount, destLiftW, duration, value => lift.Amount = value).Eased(ease);
    }

    public void Fade(float srcLiftW, float destLiftW, float duration, Ease ease)
    {
        // Set clamps the source to between 0 and 1, so 1.4 starts the fade at 1; the destination
        // is passed on as given.
        Set(srcLiftW);
        Fade(destLiftW, duration, ease);
    }

    public void Fade(float srcLiftW, float destLiftW, float duration, bool fadeOut) =>
        Fade(srcLiftW, destLiftW, duration, EaseFor(fadeOut));

    public void Fade(float destLiftW, float duration, bool fadeOut) => Fade(destLiftW, duration, EaseFor(fadeOut));

    public void FadeIn(float destLiftW, float duration) => Fade(destLiftW, duration, fadeOut: false);

    public void FadeOut(float destLiftW, float duration) => Fade(destLiftW, duration, fadeOut: true);

    protected override void OnStart() => _smh ??= Scenes.FindAll<LiftEffect>().FirstOrDefault();

    private static Ease EaseFor(bool fadeOut) => fadeOut ? Ease.OutCirc : Ease.InCirc;
}
