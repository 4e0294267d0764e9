/*
 * Saves a localizer in one of two layouts: parts and separator for a DynamicLocalizer, a text id
 * for other localizers. No tag tells them apart, so the target must be of the same kind as the
 * localizer that was written.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_Localizer : SaveRecord<Localizer>
{
    public override void Write(Localizer value, SaveWriter writer)
    {
        if (value is DynamicLocalizer composed)
        {
            writer.Write(composed.StringParts);
            writer.Write(composed.Separator);
        }
        else
            writer.Write(value.TextId);
    }

    public override void ReadInto(Localizer target, SaveReader reader)
    {
        if (target is DynamicLocalizer composed)
        {
            composed.SetParts(reader.ReadStrings());
            composed.Separator = reader.ReadString();
        }
        else
            target.TextId = reader.ReadString();
    }
}
