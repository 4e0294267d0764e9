namespace Orvo.Utils;

/// <summary>Tells authors what each place of a list field stands for. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamedArrayAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}
