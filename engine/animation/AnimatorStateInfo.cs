namespace Orvo.Engine;

/// <summary>Where an animator's layer stands.</summary>
/// <param name="NormalizedTime">How many times the state has played through; it goes on counting past 1.</param>
/// <param name="Length">Seconds that it takes at speed 1.</param>
/// <param name="SpeedMultiplier">The value of the parameter that scales the state's speed, or 1.</param>
public readonly record struct AnimatorStateInfo(
    int NameHash,
    float NormalizedTime,
    float Length,
    bool Loops,
    float Speed,
    float SpeedMultiplier
)
{
    public bool Is(string stateName) => NameHash == Animator.Hash(stateName);
}
