namespace Orvo.Framework;

/// <summary>Fades the amount of a <see cref="GlitchEffect"/>. A new fade ends the last one.</summary>
public sealed class FadePFXGlitch1 : EffectFader
{
    [Serialized]
    private GlitchEffect _glitchPFX = null!;

    protected override ImageEffect Effect => _glitchPFX;

    public override void Fade(
        float startValue,
        float destValue,
        float duration,
        float startDelay,
        Ease ease,
        bool unactiveOnEnd
    )
    {
        StopRoutines();
        Tween?.Kill();
        base.Fade(startValue, destValue, duration, startDelay, ease, unactiveOnEnd);
    }

    protected override void SetStrength(float value) => _glitchPFX.Amount = value;
}
