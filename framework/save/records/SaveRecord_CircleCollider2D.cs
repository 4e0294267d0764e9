/*
 * Saves a circle collider's enabled flag as one boolean and leaves its other settings as they are.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_CircleCollider2D : SaveRecord<CircleCollider2D>
{
    public override void Write(CircleCollider2D value, SaveWriter writer) => writer.Write(value.Enabled);

    public override void ReadInto(CircleCollider2D target, SaveReader reader) => target.Enabled = reader.ReadBoolean();
}
