using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine;

public static class Destroyables
{
    /// <summary>Whether the reference is set and what it refers to has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? value) => value is { IsDestroyed: false };

    /// <summary>The value, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class, IDestroyable => value.IsAlive() ? value : null;
}
