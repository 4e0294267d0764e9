namespace Orvo.Framework;

/// <summary>Types out the lines of the dungeon's characters in a box on the side of the screen away from them.</summary>
public sealed partial class JrpgSpeechController : Singleton<JrpgSpeechController>
{
    [Serialized]
    private SpeechColors _colorProfils = null!;

    [Serialized]
    private CharacterSpeechProfil[] _profils = [];

    [Serialized]
    private float _delayBeforeToCloseDial = 0.25f;

    [Serialized]
    private float _delayBetweenLetters = 0.05f;

    [Serialized]
    private Transform _sceneCameraTransform = null!;

    [Serialized]
    private float _panelOffsetX = 260;

    [Serialized]
    private float _panelCharOffsetY = 0.48f;

    [Serialized]
    private float _panelSwitchCamOffsetX = 1.8f;

    [Serialized]
    private float _panelMinCamOffsetX = -3;

    [Serialized]
    private float _panelMaxCamOffsetX = 3;

    [Serialized]
    private float _panelMinCamOffsetY = -1.1f;

    [Serialized]
    private float _panelMaxCamOffsetY = 0.1f;

    [Serialized]
    private int _nbRemainingCharactersToForbidSwitch = 5;

    [Serialized]
    private bool _skipDials;

    private CharacterSpeechProfil? _shown;
    private bool _forbidPanelSwitch;

    /// <summary>The characters, numbered like their <see cref="Speaker"/>.</summary>
    public enum Characters
    {
        Guy = 30,
        Princess = 31,
        Boss = 32,
        Guard = 33,
    }

    /// <summary>Puts the box on the speaker's own side.</summary>
    public bool InverseOnX { get; set; }

    /// <summary>Plays a line in place of the current one, whose callbacks are then never called.</summary>
    /// <param name="finishedAction">Called after the pause that follows the line.</param>
    /// <param name="finishedSpeech">Called when the box starts to close.</param>
    public void PlaySpeech(string speechName, bool skipCloseDelay, Action? finishedAction, Action? finishedSpeech)
    {
        var line = new SpokenLine(speechName);
        if (_skipDials || line.Text.Length == 0 || FindProfil(line.Speaker) is not { } profil)
        {
            finishedAction?.Invoke();
            finishedSpeech?.Invoke();
            return;
        }
        Open(profil);
        profil.Write(line, _colorProfils);
        StartRoutine(EndCoroutine(profil, line, skipCloseDelay, finishedAction, finishedSpeech));
    }

    /// <summary>Closes the box without calling back. There is no voice for the duration to apply to.</summary>
    public void StopSpeeches(float fadeDuration)
    {
        StopRoutines();
        _shown?.FadeTo(0).OnDone(Close);
    }

    /// <summary>Opens the hero's box without a line, to try out its placement.</summary>
    public void Test()
    {
        if (FindProfil(Speaker.RPGHero) is { } hero)
            Open(hero);
    }

    protected override void OnCreate()
    {
        foreach (var profil in _profils)
            profil.Hide();
    }

    private CharacterSpeechProfil? FindProfil(Speaker speaker)
    {
        var profil = Array.Find(_profils, each => each.Speaker == speaker);
        if (profil is null)
            Log.Error($"{this} has no profile for {speaker}.");
        return profil;
    }

    private void Open(CharacterSpeechProfil profil)
    {
        StopRoutines();
        // Only one line shows at a time: a box that another line left would stay up for good.
        if (_shown?.Panel != profil.Panel)
            Close();
        (_shown, _forbidPanelSwitch) = (profil, false);
        profil.Panel.SetActive(true);
        profil.FadeTo(1);
        StartRoutine(PlacementCoroutine(profil));
    }

    private void Close()
    {
        _shown?.Hide();
        _shown = null;
    }

    private IEnumerable<Wait> EndCoroutine(
        CharacterSpeechProfil profil,
        SpokenLine line,
        bool skipCloseDelay,
        Action? finishedAction,
        Action? finishedSpeech
    )
    {
        yield return Wait.For(RevealCoroutine(profil));
        if (!skipCloseDelay)
            yield return Yielders.Get(_delayBeforeToCloseDial);
        profil.FadeTo(0);
        finishedSpeech?.Invoke();
        yield return Yielders.Get(Math.Max(line.Delay, SpokenLine.FadeTime));

        // The callback comes last, as it may start the next line.
        Close();
        finishedAction?.Invoke();
    }

    private IEnumerable<Wait> RevealCoroutine(CharacterSpeechProfil profil)
    {
        var count = profil.Words.CharacterCount;
        var account = Time.Delta;
        for (var letter = 0; letter < count; letter++)
        {
            _forbidPanelSwitch |= letter >= count - _nbRemainingCharactersToForbidSwitch;
            profil.Words.VisibleCharacters = letter + 1;
            account -= _delayBetweenLetters;
            var isLast = letter == count - 1;
            if (isLast || account < _delayBetweenLetters)
                Audio.Play(profil.TypeSound);
            while (!isLast && account < _delayBetweenLetters)
            {
                yield return Wait.NextFrame;
                account += Time.Delta;
            }
        }
    }

    private IEnumerable<Wait> PlacementCoroutine(CharacterSpeechProfil profil)
    {
        var reference = InverseOnX ? -_panelOffsetX : _panelOffsetX;
        var offset = FromCamera(profil).X > 0 ? -reference : reference;
        while (_shown == profil)
        {
            var speaker = FromCamera(profil);
            if (!_forbidPanelSwitch && Math.Abs(speaker.X) > _panelSwitchCamOffsetX)
                offset = speaker.X > 0 ? -reference : reference;
            var x = Maths.Clamp(speaker.X + offset, _panelMinCamOffsetX, _panelMaxCamOffsetX);
            var y = Maths.Clamp(speaker.Y + _panelCharOffsetY, _panelMinCamOffsetY, _panelMaxCamOffsetY);
            profil.Panel.Transform.LocalPosition = new Vector3(x, y, 0) * Sprite.PixelsPerUnit;
            yield return Wait.NextFrame;
        }
    }

    private Vector2 FromCamera(CharacterSpeechProfil profil) => profil.Position - _sceneCameraTransform.PositionXY;
}
