namespace Orvo.Utils;

/// <summary>Tells authors which field sets the items of a list apart. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayElementTitleAttribute(string varname) : Attribute
{
    public string Varname => varname;
}
