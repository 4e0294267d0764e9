/*
 * Ties the base class's delayed fade to a radial blur, whose Intensity receives each value between
 * the clamped ends.
 */
namespace Orvo.Framework;

/// <summary>Fades the intensity of a <see cref="RadialBlurEffect"/>.</summary>
public sealed class FadePFXBlurRadialFast : EffectFader
{
    [Serialized]
    private RadialBlurEffect _blurRadialPFX = null!;

    protected override ImageEffect Effect => _blurRadialPFX;

    public void Stop() => SwitchOff();

    protected override void SetStrength(float value) => _blurRadialPFX.Intensity = value;
}
