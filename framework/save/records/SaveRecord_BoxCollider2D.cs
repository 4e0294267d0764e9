/*
 * Saves one boolean, whether a box collider is enabled; its size and offset are not stored.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_BoxCollider2D : SaveRecord<BoxCollider2D>
{
    public override void Write(BoxCollider2D value, SaveWriter writer) => writer.Write(value.Enabled);

    public override void ReadInto(BoxCollider2D target, SaveReader reader) => target.Enabled = reader.ReadBoolean();
}
