/*
 * Saves a volume's enabled flag and weight, then two blur values if it has a blur. The data does
 * not say whether they are there, so the target must have a blur exactly when the written volume
 * had one.
 */
namespace Orvo.Framework;

/// <summary>A volume and its blur, if it has one. No checkpoint holds one.</summary>
public sealed class SaveRecord_PostEffectVolume : SaveRecord<PostProcessVolume>
{
    public override void Write(PostProcessVolume value, SaveWriter writer)
    {
        writer.Write(value.Enabled);
        writer.Write(value.Weight);
        if (value.Blur is not { } blur)
            return;

        writer.Write(blur.IsOn);
        writer.Write(blur.Amount);
    }

    public override void ReadInto(PostProcessVolume target, SaveReader reader)
    {
        target.Enabled = reader.ReadBoolean();
        target.Weight = reader.ReadSingle();
        if (target.Blur is { } blur)
            (blur.IsOn, blur.Amount) = (reader.ReadBoolean(), reader.ReadSingle());
    }
}
