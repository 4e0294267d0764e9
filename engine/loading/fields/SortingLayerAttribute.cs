namespace Orvo.Engine;

/// <summary>Marks the id or the name of a sorting layer. Data gives both by name.</summary>
public sealed class SortingLayerAttribute : FieldRuleAttribute
{
    public override int ReadNumber(DataNode node) => SortingLayers.Read(node);

    public override string? Check(string name) =>
        SortingLayers.Exists(name) ? null : $"there is no sorting layer '{name}'";
}
