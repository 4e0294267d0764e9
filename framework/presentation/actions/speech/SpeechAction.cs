namespace Orvo.Engine.Actions;

/// <summary>Plays a line on the display that its speaker belongs to. A line without a speaker ends at once.</summary>
public abstract class SpeechAction : WaitingAction
{
    [Serialized, TextKey]
    private Var<string> _speechName = "";

    [Serialized]
    private Var<bool> _fadeMusic = true;

    protected bool FadeMusic => _fadeMusic.Value;

    protected abstract void PlayOnScreen(string key, Speaker speaker, Action done);

    protected virtual void OnSilence() { }

    protected sealed override void Begin(Action done)
    {
        var key = _speechName.Value;
        var speaker = LocalizationManager.GetSpeaker(key);
        if (speaker == Speaker.None)
        {
            OnSilence();
            done();
        }
        else if (speaker < Speaker.Character)
            SpeechController.Instance!.PlaySpeech(key, FadeMusic, done);
        else
            PlayOnScreen(key, speaker, done);
    }
}
