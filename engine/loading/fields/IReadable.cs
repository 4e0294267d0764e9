namespace Orvo.Engine;

/// <summary>A value with a notation of its own in data.</summary>
public interface IReadable<TSelf>
    where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(DataNode node, DataReader reader);
}
