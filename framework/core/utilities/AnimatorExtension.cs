namespace Orvo.Utils;

public static class AnimatorExtension
{
    /// <summary>Whether a state is current and has not yet played through.</summary>
    public static bool IsPlaying(this Animator animator, string stateName, int layer = 0) =>
        animator.CurrentState(layer) is { NormalizedTime: < 1 } state && state.Is(stateName);

    public static bool ContainsParam(this Animator animator, int nameHash) => animator.HasParameter(nameHash);
}
