namespace Orvo.Engine;

/// <summary>Something that has more to read or to link once the fields of the whole scene are set.</summary>
public interface IFinishesReading
{
    /// <summary>Called on the loading thread, with the node that the object's fields came from.</summary>
    void FinishReading(DataNode node, DataReader reader);
}
