/*
 * Runs a value as a Vector4, so one lerp and one distance serve all the supported types. Measure
 * reads the start through the getter and derives the duration; Show then only writes through the
 * setter.
 */
using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>A tween of one <c>float</c>, <c>Vector2</c>, <c>Vector3</c> or <c>Color</c>.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Pace _pace;
    private Vector4 _start;
    private Vector4 _end;

    internal ValueTween(IDestroyable owner, Func<T> get, Action<T> set, T end, Pace pace)
        : base(owner)
    {
        (_get, _set, _end, _pace) = (get, set, Widen(end), pace);
        // An instant pace writes the end during construction, before any delay; the tween still
        // runs for its callbacks.
        if (pace.IsInstant)
            set(end);
    }

    /// <summary>Restarts it, from the value as it is now towards another end.</summary>
    public void Retarget(T end)
    {
        // Starting over waits out the delay again and does not show the old start. A dead tween
        // stays dead, so one to be retargeted after its end must be kept.
        _end = Widen(end);
        StartOver();
    }

    private protected override void Measure()
    {
        _start = Widen(_get());
        // The padding zeros add nothing: from (0, 0) to (3, 4) is 5 units, or 0.5 seconds at speed
        // 10.
        Duration = _pace.SecondsFor(Vector4.Distance(_start, _end));
    }

    private protected override void Show(float progress) =>
        _set(Narrow(Vector4.Lerp(_start, _end, EasedShare(progress))));

    private static Vector4 Widen(T value) =>
        typeof(T) == typeof(float) ? new Vector4(Same<T, float>(value), 0, 0, 0)
        : typeof(T) == typeof(Vector2) ? new Vector4(Same<T, Vector2>(value), 0, 0)
        : typeof(T) == typeof(Vector3) ? new Vector4(Same<T, Vector3>(value), 0)
        : typeof(T) == typeof(Color) ? Same<T, Vector4>(value)
        : throw new NotSupportedException($"A {typeof(T).Name} cannot be tweened.");

    /// <summary>
    /// Needs no refusal of other types, since the constructor has already put the end through
    /// Widen.
    /// </summary>
    private static T Narrow(Vector4 value) =>
        typeof(T) == typeof(float) ? Same<float, T>(value.X)
        : typeof(T) == typeof(Vector2) ? Same<Vector2, T>(value.AsVector2())
        : typeof(T) == typeof(Vector3) ? Same<Vector3, T>(value.AsVector3())
        : Same<Vector4, T>(value);

    // A cast through object would allocate at every step.
    private static TTo Same<TFrom, TTo>(TFrom value) => Unsafe.BitCast<TFrom, TTo>(value);
}
