/*
 * Stores three settings of the effect as bare numbers in a fixed order, which ReadInto must repeat
 * because nothing in the data names them.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_AnalogTvEffect : SaveRecord<AnalogTvEffect>
{
    public override void Write(AnalogTvEffect value, SaveWriter writer)
    {
        writer.Write(value.Distortion);
        writer.Write(value.CubicDistortion);
        writer.Write(value.Scale);
    }

    public override void ReadInto(AnalogTvEffect target, SaveReader reader)
    {
        target.Distortion = reader.ReadSingle();
        target.CubicDistortion = reader.ReadSingle();
        target.Scale = reader.ReadSingle();
    }
}
