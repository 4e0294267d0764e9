namespace Orvo.Framework;

/// <summary>Adds up how long a list of lines takes, with the pauses after them.</summary>
public sealed class SpeechSequenceLength : Component
{
    [Serialized, TextKey]
    private string[] _dialogueIds = [];

    private float _totalDuration;

    public float Duration => _totalDuration;

    protected override void OnStart() =>
        _totalDuration = _dialogueIds.Sum(key => SpeechController.Instance!.GetSpeechDuration(key, includeDelay: true));
}
