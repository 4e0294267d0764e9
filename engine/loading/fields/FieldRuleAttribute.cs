namespace Orvo.Engine;

/// <summary>Says what the names written in a field, or in each item of a list field, stand for.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldRuleAttribute : Attribute
{
    /// <summary>The number that a name stands for, in a field of whole numbers.</summary>
    public virtual int ReadNumber(DataNode node) => node.AsInt();

    /// <summary>What is wrong with a name in a field of texts, or null. Asked only when content is checked.</summary>
    public virtual string? Check(string name) => null;
}
