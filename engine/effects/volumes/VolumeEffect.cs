using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Applies the scene's post-processing volumes, each later one blended over those before by its weight.</summary>
public sealed class VolumeEffect : ImageEffect
{
    private const float PixelsPerAmount = 2;
    private const int LeastShrink = 2;

    internal override void Apply(EffectChain chain)
    {
        BlurSettings? settings = null;
        var amount = 0f;
        foreach (var volume in PostProcessVolume.Running)
        {
            if (volume is { Weight: > 0, Blur: { IsOn: true } blur })
                (settings, amount) = (blur, Maths.Lerp(amount, blur.Amount, volume.Weight));
        }

        if (settings is null || amount <= 0)
            return;

        // Blurring the whole picture is what costs. Halving it softens it by less than a pixel, which a blur that is
        // fading in soon covers, and it quarters the pixels for the rest of the fade.
        var deviation = amount * PixelsPerAmount * MathF.Sqrt(settings.Iterations) * Screen.Density;
        var mostShrink = 1 << settings.Downscaling;
        var shrink = Math.Clamp((int)deviation, Math.Min(LeastShrink, mostShrink), mostShrink);
        chain.Blur(deviation, shrink, StretchingOf(settings));
    }

    internal override bool BeginsAPass => true;

    internal override void Rehearse(EffectChain chain)
    {
        foreach (var volume in PostProcessVolume.Running)
        {
            if (volume.Blur is { } blur)
                chain.Blur(EffectChain.MostDeviation, LeastShrink, StretchingOf(blur));
        }
    }

    private static SKSamplingOptions StretchingOf(BlurSettings settings) =>
        settings.IsHighQuality ? new(SKCubicResampler.Mitchell) : new(SKFilterMode.Linear);
}
