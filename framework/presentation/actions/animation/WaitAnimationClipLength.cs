namespace Orvo.Engine.Actions;

/// <summary>Waits as long as an animation clip lasts, and <c>delayAtEnd</c> more.</summary>
public sealed class WaitAnimationClipLength : TimerAction
{
    [Serialized]
    private Var<AnimationClip?> _clip = null!;

    [Serialized]
    private Var<float> _delayAtEnd = 0f;

    [Serialized]
    private Var<bool> _realtime = false;

    protected override float WaitTime => (_clip.Value?.Length ?? 0) + _delayAtEnd.Value;

    protected override bool IsRealTime => _realtime.Value;
}
