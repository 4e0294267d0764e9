namespace Orvo.Framework;

/// <summary>Slows its object's animator so that a loading bar's clip lasts as long as some spoken lines.</summary>
public sealed class GoatLoadBar : Component
{
    [Serialized, TextKey]
    private string[] _dialogues = [];

    [Serialized]
    private float _startDelay = 0.5f;

    [Serialized]
    private AnimationClip _animation = null!;

    protected override void OnStart()
    {
        var duration = _startDelay + _dialogues.Sum(key => SpeechController.Instance!.GetSpeechDuration(key, true));
        if (duration > 0)
            Require<Animator>().Speed *= _animation.Length / duration;
    }
}
