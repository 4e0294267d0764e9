/*
 * Saves hue, saturation and value as three floats in that order. Nothing names them in the data,
 * so a swap in one method would mix them up.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_HueSaturationEffect : SaveRecord<HueSaturationEffect>
{
    public override void Write(HueSaturationEffect value, SaveWriter writer)
    {
        writer.Write(value.Hue);
        writer.Write(value.Saturation);
        writer.Write(value.Value);
    }

    public override void ReadInto(HueSaturationEffect target, SaveReader reader)
    {
        target.Hue = reader.ReadSingle();
        target.Saturation = reader.ReadSingle();
        target.Value = reader.ReadSingle();
    }
}
