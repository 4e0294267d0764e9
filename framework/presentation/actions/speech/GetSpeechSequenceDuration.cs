namespace Orvo.Engine.Actions;

/// <summary>Stores how long some lines take with the pauses after them, plus <c>additionalDelay</c>.</summary>
public sealed class GetSpeechSequenceDuration : InstantAction
{
    [Serialized, TextKey]
    private Var<string>[] _dialogueIds = [];

    [Serialized]
    private Var<float> _additionalDelay = 0f;

    [Serialized]
    private Var<float> _duration = new();

    protected override void Run() =>
        _duration.Value =
            _dialogueIds.Sum(key => SpeechController.Instance!.GetSpeechDuration(key.Value, includeDelay: true))
            + _additionalDelay.Value;
}
