/*
 * Drives the blur of one volume out of those collected once in OnStart. Set and the fades first go
 * through FindBlur, which picks the volume and imposes the mobile quality settings. Amounts passed
 * in are multiplied by the scaler before they reach the blur.
 */
namespace Orvo.Framework;

/// <summary>Fades the blur of whichever post-processing volume is in force, at a quality that any device manages.</summary>
public sealed class FadePFXGaussianBlur : Component
{
    private const float StrongestBlur = 5;

    [Serialized]
    private int _mobileIterations = 2;

    [Serialized]
    private int _mobileDownscaling = 1;

    [Serialized]
    private float _mobileAmountScaler = 1.5f;

    private List<PostProcessVolume> _volumes = [];
    private PostProcessVolume? _currentVolume;

    /// <summary>
    /// Clamped after scaling: with the default scaler, 4 becomes 6 and is stored as 5.
    /// </summary>
    public void Set(float dest) => FindBlur()?.Amount = Math.Clamp(_mobileAmountScaler * dest, 0, StrongestBlur);

    public void FadeIn(float destAmount, float duration, Ease ease) => Fade(destAmount, duration, fadeOut: false, ease);

    /// <summary>Fades, then switches the blur off.</summary>
    public void FadeOut(float destAmount, float duration, Ease ease) => Fade(destAmount, duration, fadeOut: true, ease);

    public void Fade(float destAmount, float duration, bool fadeOut, Ease ease) =>
        Run(null, destAmount, duration, fadeOut, ease);

    public void Fade(float srcAmount, float destAmount, float duration, bool fadeOut, Ease ease) =>
        Run(srcAmount, destAmount, duration, fadeOut, ease);

    protected override void OnStart() => _volumes = Scenes.FindAll<PostProcessVolume>();

    private void Run(float? srcAmount, float destAmount, float duration, bool fadeOut, Ease ease)
    {
        if (FindBlur() is not { } blur)
            return;

        blur.IsOn = true;
        // The product is null when no source is given, so the fade starts from the present amount,
        // which is not scaled again. A source of 2 starts at 3 with the default scaler.
        blur.Amount = _mobileAmountScaler * srcAmount ?? blur.Amount;
        Tween
            .Between(this, blur.Amount, _mobileAmountScaler * destAmount, duration, value => blur.Amount = value)
            .Eased(ease)
            .OnDone(fadeOut ? () => blur.IsOn = false : null);
    }

    private BlurSettings? FindBlur()
    {
        if (_volumes is [])
            return null;

        // The first enabled volume with weight wins. If none qualifies, the last one found is
        // kept, so a blur can still be changed while its volume has no weight.
        _currentVolume = _volumes.Find(volume => volume is { Enabled: true, Weight: > 0 }) ?? _currentVolume;
        if (_currentVolume?.Blur is not { } blur)
        {
            Log.Warning(
                _currentVolume is null
                    ? $"{this} finds no post-processing volume."
                    : $"{this} finds no blur on {_currentVolume}."
            );
            return null;
        }

        (blur.Downscaling, blur.Iterations, blur.IsHighQuality) = (_mobileDownscaling, _mobileIterations, false);
        return blur;
    }
}
