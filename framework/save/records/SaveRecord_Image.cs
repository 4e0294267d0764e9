/*
 * Saves an image's enabled flag and then its colour; the picture is not stored, so the target
 * keeps its own.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_Image : SaveRecord<Image>
{
    public override void Write(Image value, SaveWriter writer)
    {
        writer.Write(value.Enabled);
        writer.Write(value.Color);
    }

    public override void ReadInto(Image target, SaveReader reader)
    {
        target.Enabled = reader.ReadBoolean();
        target.Color = reader.ReadColor();
    }
}
