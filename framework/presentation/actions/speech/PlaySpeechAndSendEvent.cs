namespace Orvo.Engine.Actions;

/// <summary>Plays a line, and sends an event when a character's voice ends. The narrator's lines send none.</summary>
public sealed class PlaySpeechAndSendEvent : SpeechAction
{
    [Serialized]
    private EventTarget _eventTarget = EventTarget.Self;

    [Serialized]
    private Var<string> _sendEvent = "";

    protected override void PlayOnScreen(string key, Speaker speaker, Action done) =>
        CharactersSpeechController.Instance!.PlaySpeech(key, FadeMusic, done, OnSilence);

    protected override void OnSilence() => Send(_sendEvent.Value, _eventTarget);
}
