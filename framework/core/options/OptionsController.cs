/*
 * Connects the options controls to GameManager and LocalizationManager. OnStart runs a routine
 * that chooses the mobile or desktop controls, waits a frame, then copies the current settings
 * into them; the screen toggles are ignored until it has finished. Most handlers change the
 * setting first and then read it back into labels and arrows, so the panel shows what was really
 * applied. On desktop the panel also listens for full-screen changes while it is enabled.
 */
namespace Orvo.Framework;

/// <summary>The options panel: volume, language, and the screen on desktop or the quality on mobile.</summary>
public sealed class OptionsController : Component
{
    private const string LanguageNameKey = "TextOptionLanguageName";

    [Serialized]
    private Slider _volumeSlider = null!;

    [Serialized, NamedArray("Full screen", "Windowed")]
    private Toggle[] _screenToggles = null!;

    [Serialized, NamedArray("High", "Low")]
    private Toggle[] _mobileQualityToggles = null!;

    [Serialized]
    private SceneObject[] _gaoToDisableOnMobile = [];

    [Serialized]
    private SceneObject[] _gaoToEnableOnMobile = [];

    [Serialized]
    private TextLabel _languageTextUI = null!;

    [Serialized]
    private SceneObject _langPreviousButton = null!;

    [Serialized]
    private SceneObject _langNextButton = null!;

    [Serialized]
    private SceneObject _resolutionGroup = null!;

    [Serialized]
    private TextLabel _resolutionTextUI = null!;

    [Serialized]
    private SceneObject _resLeftButton = null!;

    [Serialized]
    private SceneObject _resRightButton = null!;

    [Serialized, SoundGroup]
    private string _buttonSound = "MainMenu_Click04";

    /// <summary>
    /// Set at the end of the start routine. Until then OnEnable leaves the subscription to that
    /// routine, so the first activation does not subscribe twice.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// The manager subscribed to, kept so that OnDisable unsubscribes from that same object. It
    /// stays null on mobile.
    /// </summary>
    private GameManager? _watched;

    private static GameManager Game => GameManager.Instance!;

    public void OnVolumeChanged(float value) => Game.GlobalVolume = value;

    public void OnToggleWindowed(bool on)
    {
        // Reacts only to the toggle that is turned on, and only if the mode differs, so showing
        // the present mode does not set it again.
        if (on && _isInitialized && Game.IsFullScreen)
            ChangeScreenMode(Game.SetWindowed);
    }

    public void OnToggleNoBorderWindowed(bool on)
    {
        if (on && _isInitialized && !Game.IsFullScreen)
            ChangeScreenMode(Game.SetNoBorderWindowed);
    }

    public void OnQualityHigh(bool on) => ChooseQuality(on, isHigh: true);

    public void OnQualityLow(bool on) => ChooseQuality(on, isHigh: false);

    public void OnResolutionUp() => StepResolution(1);

    public void OnResolutionDown() => StepResolution(-1);

    public void OnLanguageNext() => StepLanguage(1);

    public void OnLanguagePrevious() => StepLanguage(-1);

    /// <summary>
    /// Index 0 is full screen and 1 is windowed, in the order of the array's labels.
    /// </summary>
    public void OnFullscreenModeChanged() => _screenToggles[Game.IsFullScreen ? 0 : 1].SetIsOnSilently(true);

    protected override void OnEnable()
    {
        if (_isInitialized && !Host.Platform.IsMobile)
            WatchScreen();
    }

    protected override void OnStart() => StartRoutine(StartCoroutine());

    protected override void OnDisable()
    {
        _watched?.OnFullscreenModeChanged -= OnFullscreenModeChanged;
        _watched = null;
    }

    private static void ShowArrows(SceneObject previous, SceneObject next, int index, int count)
    {
        // With three entries, index 0 shows only next, 1 shows both and 2 shows only previous.
        // With one entry or none, both are hidden.
        previous.SetActive(index > 0);
        next.SetActive(index < count - 1);
    }

    private IEnumerable<Wait> StartCoroutine()
    {
        var isMobile = Host.Platform.IsMobile;
        if (isMobile)
        {
            Array.ForEach(_gaoToDisableOnMobile, controls => controls.SetActive(false));
            Array.ForEach(_gaoToEnableOnMobile, controls => controls.SetActive(true));
        }
        else
            WatchScreen();
        yield return Wait.NextFrame;

        _volumeSlider.Value = Game.GlobalVolume;
        ShowLanguage();
        if (isMobile)
            _mobileQualityToggles[Game.MobileQuality ? 0 : 1].SetIsOnSilently(true);
        else
            OnFullscreenModeChanged();
        _isInitialized = true;
    }

    private void WatchScreen()
    {
        _watched = Game;
        _watched.OnFullscreenModeChanged += OnFullscreenModeChanged;
        // Catches up with changes made while the panel was disabled and not listening.
        ShowScreen();
    }

    private void ChangeScreenMode(Action change)
    {
        Audio.Play(_buttonSound);
        change();
        ShowScreen();
    }

    private void ChooseQuality(bool on, bool isHigh)
    {
        // When one toggle turns the other off, only the one turned on may play the sound and set
        // the quality.
        if (!on)
            return;

        Audio.Play(_buttonSound);
        Game.MobileQuality = isHigh;
    }

    private void StepResolution(int step)
    {
        // Stepping past an end stays on that end. The list needs at least one resolution, since
        // Math.Clamp throws when its maximum is below its minimum.
        Game.SetWindowed(Math.Clamp(Game.WindowResolutionIdx + step, 0, Game.WindowResolutions.Count - 1));
        ShowScreen();
    }

    private void StepLanguage(int step)
    {
        // No clamp is needed: SetLanguage refuses an index out of range and the old language
        // stays.
        LocalizationManager.SetLanguage(LocalizationManager.CurrentLanguageIndex + step);
        ShowLanguage();
    }

    private void ShowScreen()
    {
        OnFullscreenModeChanged();
        _resolutionGroup.SetActive(!Game.IsFullScreen);
        _resolutionTextUI.Text = $"{Game.CurrentResolution.X} x {Game.CurrentResolution.Y}";
        ShowArrows(_resLeftButton, _resRightButton, Game.WindowResolutionIdx, Game.WindowResolutions.Count);
    }

    private void ShowLanguage()
    {
        // The name is itself a localized text, so it must be read after the language has changed.
        _languageTextUI.Text = LocalizationManager.GetLocalizedText(LanguageNameKey);
        ShowArrows(
            _langPreviousButton,
            _langNextButton,
            LocalizationManager.CurrentLanguageIndex,
            LocalizationManager.NumberOfLanguages
        );
    }
}
