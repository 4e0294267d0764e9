namespace Orvo.Utils;

/// <summary>Shared waits, so that a routine need not allocate one each time it waits.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, Wait> TimeInterval = new(100);

    public static Wait EndOfFrame => Wait.EndOfFrame;
    public static Wait FixedStep => Wait.FixedStep;

    /// <summary>The wait for that many seconds of game time. It is kept for good, so random times do not belong here.</summary>
    public static Wait Get(float seconds)
    {
        if (!TimeInterval.TryGetValue(seconds, out var wait))
            TimeInterval[seconds] = wait = Wait.Seconds(seconds);
        return wait;
    }
}
