/*
 * Saves a rectangle's local position, rotation, scale, anchored position and size, read back in
 * the same order. Since the anchored position is assigned after the local position, it has the
 * last word wherever the two govern the same placement.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_RectTransform : SaveRecord<RectTransform>
{
    public override void Write(RectTransform value, SaveWriter writer)
    {
        writer.Write(value.LocalPosition);
        writer.WriteRotation(value.LocalRotation);
        writer.Write(value.LocalScale);
        writer.Write(value.AnchoredPosition);
        writer.Write(value.SizeDelta);
    }

    public override void ReadInto(RectTransform target, SaveReader reader)
    {
        target.LocalPosition = reader.ReadVector3();
        target.LocalRotation = reader.ReadRotation();
        target.LocalScale = reader.ReadVector3();
        target.AnchoredPosition = reader.ReadVector2();
        target.SizeDelta = reader.ReadVector2();
    }
}
