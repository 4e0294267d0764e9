namespace Orvo.Engine.Actions;

/// <summary>Waits as long as a sound clip lasts, and <c>delayAtEnd</c> more.</summary>
public sealed class WaitClipLength : TimerAction
{
    [Serialized]
    private Var<SoundClip?> _clip = null!;

    [Serialized]
    private Var<float> _delayAtEnd = 0f;

    protected override float WaitTime => (_clip.Value?.Length ?? 0) + _delayAtEnd.Value;
}
