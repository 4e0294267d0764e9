namespace Orvo.Framework;

/// <summary>Plays the lines of on-screen characters as text above them, with their voice coming from their side.</summary>
public sealed partial class CharactersSpeechController : Singleton<CharactersSpeechController>
{
    [Serialized]
    private Camera _sceneCamera = null!;

    [Serialized]
    private SpeechColors _colorProfils = null!;

    [Serialized]
    private CharacterSpeechProfil[] _profils = [];

    [Serialized]
    private float _textMaxWidth = 7;

    /// <summary>The width of the band around the camera that the text stays in; 0 for the screen's.</summary>
    [Serialized]
    private float _limitWidth = 8;

    [Serialized]
    private float _defaultSpeechLengthCoeff = 0.05f;

    [Serialized]
    private string _playlistController = PlaylistController.FirstName;

    [Serialized]
    private float _musicFadeVolume = 0.2f;

    [Serialized]
    private float _musicFadeTime = 3;

    [Serialized]
    private float _maxPanValue = 1;

    [Serialized]
    private float _maxPanDistance = 5;

    private readonly List<TextLabel> _hiddenForHints = [];
    private Request? _pending;
    private CharacterSpeechProfil? _currentProfil;

    /// <summary>The characters, numbered like their <see cref="Speaker"/>.</summary>
    public enum Characters
    {
        Dorvik = 21,
        Pinglet = 22,
    }

    public bool SpeechInProgress => _currentProfil is { SpeechInProgress: true };

    private float CameraX => _sceneCamera.Transform.Position.X;

    /// <summary>Asks for a line, which starts late in this frame unless another request replaces it.</summary>
    /// <param name="finishedAction">Called after the pause that follows the line.</param>
    /// <param name="finishedSpeech">Called when the voice ends.</param>
    public void PlaySpeech(string speechName, bool fadeMusic, Action? finishedAction, Action? finishedSpeech) =>
        _pending = new Request(new SpokenLine(speechName), fadeMusic, finishedAction, finishedSpeech);

    /// <summary>Silences everyone without calling back, and leaves the music as loud as it is.</summary>
    public void StopSpeeches(float fadeDuration)
    {
        StopRoutines();
        foreach (var profil in _profils)
            profil.Interrupt(fadeDuration, _textMaxWidth);
    }

    protected override void OnCreate()
    {
        foreach (var profil in _profils)
            profil.Label.Alpha = 0;
    }

    protected override void OnLateFrame()
    {
        ApplyRequest();
        HideWordsWhileHinting();
    }

    private void ApplyRequest()
    {
        if (_pending is not { } request)
            return;
        _pending = null;
        // The music is ducked only for a line that someone says, or nothing would bring it back.
        if (request.Line.Text.Length > 0 && FindProfil(request.Line) is { } profil)
        {
            Begin(request, profil);
            return;
        }
        request.FinishedAction?.Invoke();
        request.FinishedSpeech?.Invoke();
    }

    // Hint mode holds the game, and a line with it: its words would stand greyed and dimmed under the hint mode's
    // overlay, behind whatever the player carries. They are put away until the mode ends, and the line goes on then.
    private void HideWordsWhileHinting()
    {
        if (HintController.Instance is { IsActivated: true })
        {
            foreach (var label in _profils.Select(profil => profil.Label).Where(label => label.Enabled))
            {
                label.Enabled = false;
                _hiddenForHints.Add(label);
            }
            return;
        }
        foreach (var label in _hiddenForHints)
            label.Enabled = true;
        _hiddenForHints.Clear();
    }

    private CharacterSpeechProfil? FindProfil(SpokenLine line)
    {
        var profil = Array.Find(_profils, each => each.Speaker == line.Speaker);
        if (profil is null)
            Log.Error($"{this} has no profile for {line.Speaker}, who speaks '{line.Key}'.");
        return profil;
    }

    private void Begin(Request request, CharacterSpeechProfil profil)
    {
        var line = request.Line;
        FadeMusic(request, _musicFadeVolume);
        StopRoutines();
        if (_currentProfil != profil)
            _currentProfil?.Interrupt(0, _textMaxWidth);
        _currentProfil = profil;

        var voice = profil.Say(line, _colorProfils, _textMaxWidth);
        voice?.Pan = _maxPanValue * Math.Clamp((profil.X - CameraX) / _maxPanDistance, -1, 1);
        var length = voice?.Clip.Length + SpokenLine.FadeTime ?? _defaultSpeechLengthCoeff * line.Text.Length;
        StartRoutine(PositionCoroutine(profil));
        StartRoutine(EndCoroutine(request, profil, length + Math.Max(0, -line.Delay)));
    }

    private IEnumerable<Wait> PositionCoroutine(CharacterSpeechProfil profil)
    {
        var label = profil.Label.RectTransform;
        var band = _limitWidth > 0 ? _limitWidth : Screen.Width / Sprite.PixelsPerUnit;
        var (centre, leeway) = (CameraX, Math.Max(0, band - label.SizeDelta.X) / 2);
        while (profil.SpeechInProgress)
        {
            label.Rotation = 0;
            label.LocalPosition = label.LocalPosition with { X = 0 };
            label.Position = label.Position with { X = Math.Clamp(label.Position.X, centre - leeway, centre + leeway) };
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> EndCoroutine(Request request, CharacterSpeechProfil profil, float length)
    {
        yield return Wait.Seconds(length);
        profil.FallSilent();
        FadeMusic(request, 1);
        request.FinishedSpeech?.Invoke();
        yield return Yielders.Get(Math.Max(request.Line.Delay, SpokenLine.FadeTime));
        profil.Close(_textMaxWidth);
        profil.Label.Enabled = false;
        request.FinishedAction?.Invoke();
    }

    private void FadeMusic(Request request, float volume)
    {
        if (request.FadeMusic)
            Audio.Playlist(_playlistController)?.FadeToVolume(volume, _musicFadeTime);
    }

    private sealed record Request(SpokenLine Line, bool FadeMusic, Action? FinishedAction, Action? FinishedSpeech);
}
