namespace Orvo.Engine.Actions;

/// <summary>Waits as long as a line takes to say.</summary>
public sealed class WaitSpeechDuration : TimerAction
{
    [Serialized, TextKey]
    private Var<string> _dialogId = "";

    [Serialized]
    private Var<bool> _includeDelay = false;

    protected override float WaitTime =>
        SpeechController.Instance!.GetSpeechDuration(_dialogId.Value, _includeDelay.Value);
}
