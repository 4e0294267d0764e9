/*
 * Saves how a sprite is drawn: enabled flag, colour, sorting layer and order, and the two flips.
 * The sprite itself is not stored. The values follow one another without names, so a new one must
 * be added at the same place in both methods.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_SpriteRenderer : SaveRecord<SpriteRenderer>
{
    public override void Write(SpriteRenderer value, SaveWriter writer)
    {
        writer.Write(value.Enabled);
        writer.Write(value.Color);
        writer.Write(value.SortingLayerId);
        writer.Write(value.SortingOrder);
        writer.Write(value.FlipX);
        writer.Write(value.FlipY);
    }

    public override void ReadInto(SpriteRenderer target, SaveReader reader)
    {
        target.Enabled = reader.ReadBoolean();
        target.Color = reader.ReadColor();
        target.SortingLayerId = reader.ReadInt32();
        target.SortingOrder = reader.ReadInt32();
        target.FlipX = reader.ReadBoolean();
        target.FlipY = reader.ReadBoolean();
    }
}
