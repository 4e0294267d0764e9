namespace Orvo.Engine;

public abstract partial class Tween
{
    /// <summary>Changes a number, vector or colour from whatever it is when the tween begins.</summary>
    public static ValueTween<T> To<T>(IDestroyable owner, Func<T> get, Action<T> set, T end, Pace pace)
        where T : struct => new(owner, get, set, end, pace);

    /// <summary>Runs a number, vector or colour from one value to another.</summary>
    public static ValueTween<T> Between<T>(IDestroyable owner, T start, T end, Pace pace, Action<T> set)
        where T : struct => new(owner, () => start, set, end, pace);

    public static TweenSequence Sequence(IDestroyable owner) => new(owner);

    /// <summary>Kills every tween of an owner.</summary>
    public static void KillAll(IDestroyable owner)
    {
        foreach (var tween in Services.Get<TweenRunner>().Running)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }
}
