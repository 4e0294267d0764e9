namespace Orvo.Pell;

/// <summary>The decor of a game: it dances on the beat, and its animator's "Blend" shows how far the player has got.</summary>
public sealed class MiniGameBeatAnimate : BeatLockedAnimator
{
    private const float BlendDuration = 1;
    private static readonly int BlendParameter = Animator.Hash("Blend");

    private ValueTween<float>? _blendTween;
    private float _blendValue;
    private float _targetBlend;

    public override void Synchronize()
    {
        base.Synchronize();
        Animator.SetFloat(BlendParameter, _targetBlend);
    }

    /// <summary>Sets the blend at once, to any value.</summary>
    public void SetBlend(float val)
    {
        _targetBlend = val;
        Animator.SetFloat(BlendParameter, val);
    }

    /// <summary>Eases the blend to a value from 0 to 1.</summary>
    public void Blend(float val)
    {
        _targetBlend = Maths.Clamp01(val);
        if (_blendTween is not null)
        {
            _blendTween.Retarget(_targetBlend);
            return;
        }
        _blendTween = Tween.To(this, () => _blendValue, ShowBlend, _targetBlend, BlendDuration);
        _blendTween.Kept().Unscaled();
    }

    public override void Pause()
    {
        base.Pause();
        _blendTween?.Pause();
    }

    public override void Unpause()
    {
        base.Unpause();
        _blendTween?.Resume();
    }

    private void ShowBlend(float value)
    {
        _blendValue = value;
        Animator.SetFloat(BlendParameter, value);
    }
}
