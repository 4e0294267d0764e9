namespace Orvo.Framework;

/// <summary>A line of dialogue. Its key names its text, its speaker's data and the sound group of its voice.</summary>
internal readonly record struct SpokenLine(string Key)
{
    /// <summary>The least pause after a character's line, which lets its text fade away.</summary>
    public const float FadeTime = 0.1f;

    public string Text => LocalizationManager.GetLocalizedText(Key) ?? "";

    public Speaker Speaker => LocalizationManager.GetSpeaker(Key);

    /// <summary>The pause after the line. A negative one keeps the line up for that much longer instead.</summary>
    public float Delay => LocalizationManager.GetSpeechDelay(Key);

    /// <summary>Starts the voice, if the line has one.</summary>
    public Voice? Speak() => Audio.Exists(Key) ? Audio.Play(Key) : null;

    /// <summary>Shows the text, and has the label follow changes of language if it can.</summary>
    public void ShowOn(TextLabel label)
    {
        label.Text = Text;
        label.GetComponent<Localizer>()?.TextId = Key;
    }
}
