namespace Orvo.Engine;

/// <summary>A state and how many times it has played through.</summary>
internal readonly record struct Playhead(AnimatorState State, double Time)
{
    public AnimatorStateInfo Info =>
        new(
            State.Hash,
            (float)Time,
            State.Motion.Length,
            State.Motion.Leading.Clip.Loops,
            State.Speed,
            State.SpeedMultiplier
        );

    /// <summary>A state without length has played through as soon as any time passes.</summary>
    public Playhead After(double seconds)
    {
        var length = State.Motion.Length;
        var played = seconds * State.Speed * State.SpeedMultiplier;
        return this with { Time = length > 0 ? Time + played / length : Math.Max(Time, played > 0 ? 1 : 0) };
    }
}
