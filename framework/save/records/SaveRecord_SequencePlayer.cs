/*
 * Saves a timeline player in a layout that grows with its state: one boolean if its object is
 * inactive, two if only the player is disabled, and otherwise also the timeline, loop flag, clock
 * and time.
 */
namespace Orvo.Framework;

/// <summary>A timeline player and its place. No checkpoint holds one.</summary>
public sealed class SaveRecord_SequencePlayer : SaveRecord<TimelinePlayer>
{
    public override void Write(TimelinePlayer value, SaveWriter writer)
    {
        writer.Write(value.SceneObject.IsActive);
        if (value.SceneObject.IsActive)
            writer.Write(value.Enabled);
        if (!value.SceneObject.IsActive || !value.Enabled)
            return;

        writer.Write(value.Timeline?.Name ?? "");
        writer.Write(value.Loops ? 1 : 0);
        writer.Write((int)value.Clock);
        writer.Write(value.Time);
    }

    public override void ReadInto(TimelinePlayer target, SaveReader reader)
    {
        // The second boolean is read only if the first is true, as it was written. For an inactive
        // object the target's Enabled stays untouched.
        if (!reader.ReadBoolean() || !(target.Enabled = reader.ReadBoolean()))
            return;

        target.Timeline = Assets.LoadData<Timeline>(reader.ReadString());
        target.Loops = reader.ReadInt32() != 0;
        target.Clock = reader.ReadEnum<TimelineClock>();
        target.Time = reader.ReadDouble();
        // The saved time is applied before playback starts from it.
        target.Evaluate();
        target.Play();
    }
}
