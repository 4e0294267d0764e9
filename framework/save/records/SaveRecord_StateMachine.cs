namespace Orvo.Framework;

/// <summary>A machine with the state that it is busy in. Checkpoints keep only the variables.</summary>
public sealed class SaveRecord_StateMachine : SaveRecord<StateMachine>
{
    public override void Write(StateMachine value, SaveWriter writer)
    {
        writer.Write(value.Enabled);
        writer.WriteRecord(value.Variables);
        writer.Write(value.HasActiveActions ? value.ActiveStateName : "");
        if (value.HasActiveActions)
            writer.Write(false);
    }

    public override void ReadInto(StateMachine target, SaveReader reader)
    {
        target.Enabled = reader.ReadBoolean();
        reader.ReadRecord(target.Variables);
        if (reader.ReadString() is not { Length: > 0 } stateName)
            return;

        // Whether the state had run out of actions; entering it starts them all anyway.
        reader.ReadBoolean();
        target.SetState(stateName);
    }
}
