/*
 * Saves a sorting group's layer id and then its order. Both are plain integers, so swapping them
 * in one method would go unnoticed.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_SortingGroup : SaveRecord<SortingGroup>
{
    public override void Write(SortingGroup value, SaveWriter writer)
    {
        writer.Write(value.SortingLayerId);
        writer.Write(value.SortingOrder);
    }

    public override void ReadInto(SortingGroup target, SaveReader reader)
    {
        target.SortingLayerId = reader.ReadInt32();
        target.SortingOrder = reader.ReadInt32();
    }
}
