namespace Orvo.Engine.Actions;

/// <summary>Plays a line in the narrator's panel, above a character or in the dungeon's dialogue box.</summary>
public sealed class PlaySpeech : SpeechAction
{
    [Serialized]
    private Var<bool> _skipCloseDelay = false;

    protected override void PlayOnScreen(string key, Speaker speaker, Action done)
    {
        if (speaker < Speaker.RPGHero)
            CharactersSpeechController.Instance!.PlaySpeech(key, FadeMusic, done, null);
        else
            JrpgSpeechController.Instance!.PlaySpeech(key, _skipCloseDelay.Value, done, null);
    }
}
