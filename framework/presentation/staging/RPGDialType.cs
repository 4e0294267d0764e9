namespace Orvo.Framework;

/// <summary>Types a label out letter by letter, then sends an event.</summary>
public sealed class RPGDialType : Component
{
    [Serialized]
    private TextLabel _text = null!;

    [Serialized, SoundGroup]
    private string _typeSound = "";

    [Serialized]
    private float _delayBetweenLetters = 0.05f;

    [Serialized]
    private StateMachine? _targetFSM;

    [Serialized]
    private string? _eventName;

    protected override void OnStart() => StartRoutine(TypeCoroutine());

    private IEnumerable<Wait> TypeCoroutine()
    {
        var count = _text.CharacterCount;
        for (var shown = 0; count > 0 && shown <= count; shown++)
        {
            _text.VisibleCharacters = shown;
            Audio.Play(_typeSound);
            yield return Yielders.Get(_delayBetweenLetters);
        }

        // The same words may be longer in a language that is chosen later.
        _text.VisibleCharacters = TextLabel.AllCharacters;
        _targetFSM?.SendEvent(_eventName);
    }
}
