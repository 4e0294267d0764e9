namespace Orvo.Framework;

/// <summary>One object layer. Data gives it by name.</summary>
public sealed class SingleLayer : IReadable<SingleLayer>
{
    private const int LastLayer = 31;

    public int LayerIndex { get; private set; }
    public int Mask => 1 << LayerIndex;

    public static SingleLayer Read(DataNode node, DataReader reader) => new() { LayerIndex = Layers.Read(node) };

    /// <summary>Takes any layer but the default one.</summary>
    public void Set(int index)
    {
        if (index is >= 1 and <= LastLayer)
            LayerIndex = index;
    }
}
