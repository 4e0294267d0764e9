namespace Orvo.Framework;

/// <summary>Fades the strength of an image effect, from 0 to 1, after a delay. Fades that overlap both write it.</summary>
public abstract class EffectFader : Component
{
    private float _srcValue;
    private float _destValue;
    private float _duration;
    private float _startDelay;
    private Ease _ease;
    private bool _unactiveOnEnd;

    protected abstract ImageEffect Effect { get; }

    /// <summary>The latest fade, once its delay is over.</summary>
    protected Tween? Tween { get; private set; }

    public virtual void Fade(
        float srcValue,
        float destValue,
        float duration,
        float startDelay,
        Ease ease,
        bool unactiveOnEnd
    )
    {
        (_srcValue, _destValue) = (Maths.Clamp01(srcValue), Maths.Clamp01(destValue));
        (_duration, _startDelay, _ease, _unactiveOnEnd) = (duration, startDelay, ease, unactiveOnEnd);
        StartRoutine(FadeCoroutine());
    }

    protected abstract void SetStrength(float value);

    /// <summary>Drops the fades that have not begun, and switches the effect off.</summary>
    protected void SwitchOff()
    {
        StopRoutines();
        SetStrength(0);
        Effect.Enabled = false;
    }

    private IEnumerable<Wait> FadeCoroutine()
    {
        Effect.Enabled = true;
        SetStrength(_srcValue);
        yield return Wait.Seconds(_startDelay);
        Tween = Tween.Between(this, _srcValue, _destValue, _duration, SetStrength).Eased(_ease).OnDone(EndFade);
    }

    private void EndFade()
    {
        if (_unactiveOnEnd)
            Effect.Enabled = false;
    }
}
