/*
 * Sets a trigger and tells the base class whether a transition took it at once.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sets a trigger of an animator.</summary>
public sealed class SetAnimatorTriggerEx : AnimatorStateAction
{
    [Serialized]
    private Var<string> _trigger = null!;

    public override string? Check() =>
        _trigger.Value is { Length: > 0 } trigger && TargetAnimator?.HasParameter(Animator.Hash(trigger)) == false
            ? $"the animator has no trigger '{trigger}'"
            : null;

    protected override bool Steer(Animator animator)
    {
        animator.SetTrigger(_trigger.Value);
        animator.Advance(0);
        // A trigger that is still set has not been taken, so false makes the base class wait for a
        // change of state.
        return !animator.GetBool(_trigger.Value);
    }
}
