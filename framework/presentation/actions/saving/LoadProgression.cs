namespace Orvo.Engine.Actions;

/// <summary>Restores the checkpoint, and puts the event that was saved with it into the variable "AfterLoadEvent".</summary>
public sealed class LoadProgression : StateAction
{
    private const string EventVariable = "AfterLoadEvent";

    [Serialized]
    private string? _successEvent;

    [Serialized]
    private string? _failedEvent;

    protected override void OnEnter() => CheckpointSaveManager.Instance!.Load(OnLoaded);

    private void OnLoaded(bool isRestored, string eventName)
    {
        if (isRestored)
        {
            if (Machine.Variables.Find<string>(EventVariable) is { } variable)
                variable.Value = eventName;
            else
                LogError($"the state machine has no string variable \"{EventVariable}\"");
        }
        FinishWith(isRestored ? _successEvent : _failedEvent);
    }
}
