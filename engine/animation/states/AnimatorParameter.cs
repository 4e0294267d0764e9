namespace Orvo.Engine;

/// <summary>A value that code sets and transitions and blends read. Flags and triggers are 0 or 1.</summary>
internal sealed class AnimatorParameter(bool isTrigger)
{
    public bool IsTrigger => isTrigger;

    public float Value { get; set; }

    /// <summary>A trigger that a transition has taken; it is cleared once every layer has had its turn.</summary>
    public bool IsConsumed { get; set; }
}
