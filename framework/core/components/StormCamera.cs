namespace Orvo.Framework;

/// <summary>Calms a camera whose animator sways it in a storm.</summary>
public sealed class StormCamera : Component
{
    public void FadeOut(float duration)
    {
        var animator = Require<Animator>();
        Tween.Between(this, 1f, 0f, duration, intensity => animator.SetFloat("Intensity", intensity));
    }
}
