/*
 * Saves a transform as a count byte followed by position, rotation, scale and the object's tag.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_Transform : SaveRecord<Transform>
{
    private const byte PropertyCount = 4;

    public override void Write(Transform value, SaveWriter writer)
    {
        writer.Write(PropertyCount);
        writer.Write(value.LocalPosition);
        writer.WriteRotation(value.LocalRotation);
        writer.Write(value.LocalScale);
        writer.Write(value.SceneObject.Tag);
    }

    public override void ReadInto(Transform target, SaveReader reader)
    {
        // The count says how many properties follow, always from the front of the list. With 2,
        // position and rotation are read while scale and tag keep the target's values.
        var count = reader.ReadByte();
        // A larger count would announce data of unknown length, so reading stops here.
        if (count > PropertyCount)
            throw new InvalidDataException($"A transform has no {count} properties.");
        if (count > 0)
            target.LocalPosition = reader.ReadVector3();
        if (count > 1)
            target.LocalRotation = reader.ReadRotation();
        if (count > 2)
            target.LocalScale = reader.ReadVector3();
        if (count > 3)
            target.SceneObject.Tag = reader.ReadString();
    }
}
