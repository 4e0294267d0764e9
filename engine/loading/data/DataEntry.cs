namespace Orvo.Engine;

/// <summary>One <c>key: value</c> of a mapping.</summary>
public readonly record struct DataEntry(DataNode Key, DataNode Value)
{
    public string Name => Key.Text;
}
