/*
 * Lets the base class's fade drive a fish-eye effect: it enables the effect, then writes
 * Distortion through SetStrength.
 */
namespace Orvo.Framework;

/// <summary>Fades the distortion of a <see cref="FishEyeEffect"/>.</summary>
public sealed class FadePFXFishEye : EffectFader
{
    [Serialized]
    private FishEyeEffect _fishEyePFX = null!;

    protected override ImageEffect Effect => _fishEyePFX;

    public void Stop() => SwitchOff();

    protected override void SetStrength(float value) => _fishEyePFX.Distortion = value;
}
