namespace Orvo.Framework;

/// <summary>Keeps an animation on the beat, whatever the frame rate.</summary>
public sealed class AnimatorBeatSynchro : BeatLockedAnimator
{
    protected override void OnStart()
    {
        Animator.Rebind();
        base.OnStart();
    }
}
