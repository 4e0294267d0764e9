namespace Orvo.Engine;

/// <summary>Marks a whole number that is a layer, so that data can give it by name.</summary>
public sealed class LayerAttribute : FieldRuleAttribute
{
    public override int ReadNumber(DataNode node) => Layers.Read(node);
}
