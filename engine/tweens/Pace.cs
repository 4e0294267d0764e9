namespace Orvo.Engine;

/// <summary>How long a tween takes: a number of seconds, or as long as its distance takes at a <see cref="Speed"/>.</summary>
public readonly struct Pace
{
    private readonly float _amount;
    private readonly bool _isSpeed;

    private Pace(float amount, bool isSpeed) => (_amount, _isSpeed) = (amount, isSpeed);

    internal bool IsInstant => _amount <= 0;

    public static implicit operator Pace(float seconds) => new(seconds, false);

    /// <summary>So many units a second; a speed of zero or less arrives at once.</summary>
    public static Pace Speed(float unitsPerSecond) => new(unitsPerSecond, true);

    internal float SecondsFor(float distance) =>
        IsInstant ? 0
        : _isSpeed ? Wait.Finite(distance / _amount)
        : Wait.Finite(_amount);
}
