namespace Orvo.Framework;

/// <summary>Plays the lines of off-screen speakers: a voice, a subtitle panel, and the music ducked meanwhile.</summary>
public sealed class SpeechController : Singleton<SpeechController>
{
    private const float ShortestLine = 0.1f;
    private const float TimelineLineDelay = 0.1f;

    private static readonly Dictionary<string, string> ExpressionStates = new()
    {
        ["Default"] = "GlitchEyes",
        ["Laugh"] = "GlitchEyes_Laugh",
        ["Sad"] = "GlitchEyes_Sad",
        ["Pissed"] = "GlitchEyes_Pissed",
        ["Surprised"] = "GlitchEyes_Surprised",
        ["Panic"] = "GlitchEyes_Panic",
    };

    [Serialized]
    private CanvasGroup _speechCanvasGroup = null!;

    [Serialized]
    private TextLabel _textUI = null!;

    [Serialized]
    private float _defaultSpeechLengthCoeff = 0.05f;

    [Serialized]
    private SpeechColors _colorProfils = null!;

    [Serialized]
    private bool _enableMusicFading = true;

    [Serialized]
    private string _playlistController1 = PlaylistController.FirstName;

    [Serialized]
    private string _playlistController2 = PlaylistController.SecondName;

    [Serialized]
    private float _musicFadeVolume = 0.2f;

    [Serialized]
    private float _musicFadeTime = 3;

    [Serialized]
    private Animator? _glitchAnimator;

    private string _speechName = "";
    private Voice? _soundResult;
    private Routine? _endRoutine;
    private Vector2 _defaultOffset;
    private float _savedAlpha;
    private bool _isSuspended;

    /// <summary>True from the start of a line to the end of the pause after it.</summary>
    public bool SpeechInProgress { get; private set; }

    private RectTransform Panel => (RectTransform)_speechCanvasGroup.Transform;

    /// <summary>Plays a line in place of the current one, whose callback is then never called.</summary>
    public void PlaySpeech(string speechName, bool fadeMusic, Action? finishedAction)
    {
        var line = new SpokenLine(speechName);
        if (line.Text.Length == 0)
        {
            finishedAction?.Invoke();
            return;
        }
        _enableMusicFading = fadeMusic;
        PlayVoiced(line, line.Delay, finishedAction);
    }

    /// <summary>Shows a line for a given time, leaving the voices and the music alone.</summary>
    public void PlayUnvoicedSpeech(string speechName, float duration, Action? finishedAction)
    {
        var line = new SpokenLine(speechName);
        if (line.Text.Length == 0)
            finishedAction?.Invoke();
        else
            Show(line, EndCoroutine(duration, line.Delay, restoresMusic: false, finishedAction));
    }

    public void PlayTimelineSpeech(string speechName)
    {
        if (!SpeechInProgress || speechName != _speechName)
            PlayTimelineLine(new SpokenLine(speechName), fadeMusic: false);
    }

    public void PlayTimelineSpeechWithMusicFade(string speechName) =>
        PlayTimelineLine(new SpokenLine(speechName), fadeMusic: true);

    /// <summary>Ends the line without calling back, and leaves the music as loud as it is.</summary>
    public void StopSpeech(float fadeDuration)
    {
        _endRoutine?.Stop();
        _soundResult?.FadeOut(fadeDuration);
        Hide();
    }

    public float GetSpeechDuration(string speechName, bool includeDelay)
    {
        var line = new SpokenLine(speechName);
        var voice = Audio.Group(speechName)?.Clips.FirstOrDefault(clip => clip.Name == speechName);
        return (voice?.Length ?? ReadingTime(line)) + (includeDelay ? line.Delay : 0);
    }

    /// <summary>Hides the panel for the global pause, and brings it back.</summary>
    public void Suspend(bool state)
    {
        _isSuspended = state;
        _speechCanvasGroup.CatchesPointer = !state;
        SetAlpha(_savedAlpha);
    }

    public void SetOffset(float x, float y) => MoveOffset(x, y, 0, Ease.Linear);

    public void MoveOffset(float x, float y, float duration, Ease ease)
    {
        Tween.KillAll(Panel);
        Panel.MoveAnchoredTo(new Vector2(x, y), duration).Eased(ease);
    }

    public void ResetToDefaultOffset() => SetOffset(_defaultOffset.X, _defaultOffset.Y);

    /// <summary>Gives the text the colour of an entry of the colour table, or of the first if there is no such entry.</summary>
    public void SetProfil(int index) =>
        _textUI.Color = (_colorProfils.Colors.ElementAtOrDefault(index) ?? _colorProfils.Colors[0]).Color;

    protected override void OnCreate()
    {
        _defaultOffset = Panel.AnchoredPosition;
        SetAlpha(0);
    }

    private float ReadingTime(SpokenLine line) => _defaultSpeechLengthCoeff * line.Text.Length;

    private void PlayTimelineLine(SpokenLine line, bool fadeMusic)
    {
        if (line.Text.Length == 0)
            return;
        _enableMusicFading = fadeMusic;
        PlayVoiced(line, TimelineLineDelay, null);
    }

    private void PlayVoiced(SpokenLine line, float delay, Action? finishedAction)
    {
        FadeMusic(_musicFadeVolume);
        _soundResult?.Stop();
        _soundResult = line.Speak();
        var length = _soundResult?.Clip.Length ?? Math.Max(ShortestLine, ReadingTime(line));
        Show(line, EndCoroutine(length, delay, restoresMusic: true, finishedAction));
    }

    private void Show(SpokenLine line, IEnumerable<Wait> ending)
    {
        // Whatever is animated on the panel starts afresh with each line.
        _endRoutine?.Stop();
        Hide();
        Panel.SceneObject.SetActive(true);
        (_speechName, SpeechInProgress) = (line.Key, true);
        SetAlpha(1);
        line.ShowOn(_textUI);
        _colorProfils.Apply(line.Speaker, _textUI);
        if (ExpressionStates.TryGetValue(LocalizationManager.GetExpressionName(line.Key), out var state))
            _glitchAnimator?.Play(state);
        _endRoutine = StartRoutine(ending);
    }

    private IEnumerable<Wait> EndCoroutine(float length, float delay, bool restoresMusic, Action? finishedAction)
    {
        yield return Wait.Seconds(length + Math.Max(0, -delay));
        SetAlpha(0);
        if (restoresMusic)
            FadeMusic(1);
        if (delay > 0)
            yield return Yielders.Get(delay);

        // The callback comes last, as it may start the next line.
        Hide();
        finishedAction?.Invoke();
    }

    private void Hide()
    {
        SpeechInProgress = _isSuspended = false;
        SetAlpha(0);
        Panel.SceneObject.SetActive(false);
    }

    private void SetAlpha(float alpha) => (_savedAlpha, _speechCanvasGroup.Alpha) = (alpha, _isSuspended ? 0 : alpha);

    private void FadeMusic(float volume)
    {
        if (!_enableMusicFading)
            return;
        Audio.Playlist(_playlistController1)?.FadeToVolume(volume, _musicFadeTime);
        Audio.Playlist(_playlistController2)?.FadeToVolume(volume, _musicFadeTime);
    }
}
