namespace Orvo.Engine;

/// <summary>A set of layers. In data: a layer, a list of layers, <c>all</c>, or <c>{ except: layers }</c>.</summary>
public readonly record struct LayerMask(int Bits) : IReadable<LayerMask>
{
    public static LayerMask All => new(-1);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => new(layer < 0 ? 0 : 1 << layer);

    public static LayerMask Of(string layerName) => Of(Layers.IndexOf(layerName));

    public static LayerMask Read(DataNode node, DataReader reader)
    {
        if (node.IsMap)
            return new(~Read(node.Required("except"), reader).Bits);
        if (node.IsScalar)
            return node.Text == "all" ? All : Of(Layers.Read(node));
        return node.Items.Aggregate(default(LayerMask), (mask, item) => mask | Of(Layers.Read(item)));
    }

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
