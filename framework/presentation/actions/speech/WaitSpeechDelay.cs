namespace Orvo.Engine.Actions;

/// <summary>Waits as long as the pause after a line.</summary>
public sealed class WaitSpeechDelay : TimerAction
{
    [Serialized, TextKey]
    private Var<string> _dialogId = "";

    protected override float WaitTime => LocalizationManager.GetSpeechDelay(_dialogId.Value);
}
