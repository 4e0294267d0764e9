/*
 * Saves a body's type, simulated flag and, unless it is static, its velocity. The type comes first
 * because the reader needs it to know whether a velocity follows.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_Rigidbody2D : SaveRecord<Rigidbody2D>
{
    public override void Write(Rigidbody2D value, SaveWriter writer)
    {
        writer.Write((int)value.Type);
        writer.Write(value.Simulated);
        if (value.Type != BodyType.Static)
            writer.Write(value.Velocity);
    }

    public override void ReadInto(Rigidbody2D target, SaveReader reader)
    {
        target.Type = reader.ReadEnum<BodyType>();
        target.Simulated = reader.ReadBoolean();
        if (target.Type != BodyType.Static)
            target.Velocity = reader.ReadVector2();
    }
}
