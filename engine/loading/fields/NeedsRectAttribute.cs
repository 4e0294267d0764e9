namespace Orvo.Engine;

/// <summary>Gives the object of such a component a <see cref="RectTransform"/> even when data describes none.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsRectAttribute : Attribute
{
    internal static bool IsOn(Type component) => IsDefined(component, typeof(NeedsRectAttribute));
}
