namespace Orvo.Engine.Actions;

/// <summary>Tests whether the narrator or an on-screen character is speaking. The dialogue box does not count.</summary>
public sealed class IsSpeechInProgress : RepeatableAction
{
    [Serialized]
    private Var<bool> _isInProgress = new();

    [Serialized]
    private string? _isPlayingEvent;

    [Serialized]
    private string? _isNotPlayingEvent;

    protected override void Run()
    {
        var isSpeaking =
            SpeechController.Instance!.SpeechInProgress
            || CharactersSpeechController.Instance is { SpeechInProgress: true };
        Branch(isSpeaking, _isPlayingEvent, _isNotPlayingEvent, _isInProgress);
    }
}
