/*
 * Steers the animator straight into a named state and leaves the waiting to the base class.
 */
namespace Orvo.Engine.Actions;

/// <summary>Plays a state of an animator.</summary>
public sealed class AnimatorPlayEx : AnimatorStateAction
{
    [Serialized]
    private Var<string> _stateName = null!;

    public override string? Check() =>
        _stateName.Value is { Length: > 0 } state && TargetAnimator?.HasState(state, Layer) == false
            ? $"the animator has no state '{state}'"
            : null;

    protected override bool Steer(Animator animator)
    {
        animator.Play(_stateName.Value, Layer);
        // Without this zero-length update, OnEnter could read the state being left and watch that
        // one.
        animator.Advance(0);
        return true;
    }
}
