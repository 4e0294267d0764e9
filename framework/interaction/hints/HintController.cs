/*
 * Runs the hint mode from the help button to the end of the fade back into the game. Activate
 * holds the game, places the markers and fades the overlay in. Unactivate fades it out, and
 * FinishLeaving, at the end of that fade, releases the game and removes the markers. OnCreate
 * looks up the scene's HintsData, without which the mode cannot be entered; callers reach its
 * definitions by key or by index to change availability and steps.
 */
namespace Orvo.Framework;

/// <summary>The hint mode: the game pauses and turns grey, and a marker blinks over each puzzle that has hints.</summary>
public sealed partial class HintController : Singleton<HintController>
{
    private const float FadeTime = 0.5f;
    private const float Grey = -100;
    private const float ShadeAlpha = 0.5f;
    private const float TitleStay = 3;
    private const float TitleFadeOutTime = 1.5f;

    [Serialized]
    private Camera _hintCamera = null!;

    [Serialized]
    private Toggle _hintToggle = null!;

    [Serialized]
    private Toggle? _pauseToggle;

    [Serialized]
    private TextLabel _hintModeTitleUI = null!;

    [Serialized, TextKey]
    private string _selectHintTextId = "";

    [Serialized, TextKey]
    private string _noHintTextId = "";

    [Serialized]
    private Image _backBlackImage = null!;

    [Serialized, SoundGroup]
    private string _soundClick = "";

    [Serialized, SoundGroup]
    private string _soundOpen = "";

    [Serialized, SoundGroup]
    private string _soundClose = "";

    private HintsData? _hintsData;
    private HueSaturationEffect? _hueSaturation;
    private Tween? _showSequence;
    private Tween? _hideSequence;
    private float _savedSaturation;
    private int _hintLayer;

    public HintsData? Data => _hintsData;

    public bool IsActivated { get; private set; }

    private bool IsLeaving => _hideSequence is { IsPlaying: true };

    private float Saturation
    {
        get => _hueSaturation?.Saturation ?? 0;
        set => _hueSaturation?.Saturation = value;
    }

    /// <summary>Answers the help button, which does nothing during a cut-scene.</summary>
    public void ToggleHintMode(bool state)
    {
        if (!Enabled)
            return;
        // A missing InteractionController or a default cursor lets the click through. Otherwise
        // the toggle is set back to off without calling this method again.
        if (InteractionController.Instance?.GetCursorState() is not (null or CursorState.Default))
        {
            _hintToggle.SetIsOnSilently(false);
            return;
        }

        Audio.Play(_soundClick);
        if (state)
            Activate();
        else
        {
            // Unactivate leaves the panel as it is, so it is closed here.
            HideHints();
            Unactivate();
        }
    }

    /// <summary>Closes the panel if it is open, and otherwise leaves the hint mode.</summary>
    public void OnBackgroundClicked()
    {
        if (_currentIndicator is not null)
            ClosePanelAudibly();
        else
            Unactivate();
    }

    public void Activate()
    {
        if (IsActivated || _hintsData is null)
            return;
        FileLog.Write("ENTER_HINTS");
        HoldGame(true);
        Audio.Play(_soundOpen);
        SetActivated(true);
        PlaceMarkers(_hintsData);
        // Comes after PlaceMarkers, since the number of markers decides between the two texts.
        _hintModeTitleUI.Text = Localized(_hintRendererDict.Count > 0 ? _selectHintTextId : _noHintTextId);

        // When the mode is re-entered during the leaving fade, the saturation is only part of the
        // way back. With a saved value of 0 and a current one of -50, saving again would leave the
        // game half grey afterwards. The check has to come before the fade is killed.
        if (!IsLeaving)
            _savedSaturation = Saturation;
        // If this fade went on, its end would unpause the game and remove the markers.
        _hideSequence?.Kill();
        _showSequence = FadeIn();
    }

    /// <summary>Leaves the hint mode. The game goes on once the overlay has faded.</summary>
    public void Unactivate()
    {
        if (!IsActivated)
            return;
        FileLog.Write("EXIT_HINTS");
        Audio.Play(_soundClose);
        SetActivated(false);
        _showSequence?.Kill();
        // The blink and the leaving fade drive the same alpha.
        _blink?.Pause();
        _hideSequence = FadeOverlay(_savedSaturation, 0, FinishLeaving);
    }

    /// <summary>
    /// Read when markers are placed: sources on a lower layer get none, so 2 leaves out layers 0
    /// and 1.
    /// </summary>
    public void SetHintLayer(int hintLayer) => _hintLayer = hintLayer;

    /// <summary>
    /// Counts from the next time the mode is entered; markers already placed stay.
    /// </summary>
    public void SetHintAvailability(string keyName, bool available)
    {
        if (Named(keyName) is { } definition)
            definition.Available = available;
        else
            Log.Error($"{this} has no hint definition '{keyName}'.");
    }

    /// <summary>
    /// Also makes the puzzle unavailable, so it gets no new marker until a step is started or it is
    /// made available again.
    /// </summary>
    public void ValidateHintStep(string keyName) => Named(keyName)?.ValidateCurrentStep();

    public void ValidateHintStep(int index) => At(index)?.ValidateCurrentStep();

    public void StartNextHintStep(string keyName, int stepIdx) => StartStep(Named(keyName), stepIdx);

    public void StartNextHintStep(int index, int stepIdx) => StartStep(At(index), stepIdx);

    protected override void OnCreate()
    {
        _hintsData = Scenes.FindAll<HintsData>().FirstOrDefault();
        if (_hintsData is null)
        {
            Log.Warning("No hint data found in the scene!");
            Enabled = false;
            return;
        }
        foreach (var slot in _hintComponents)
            slot.Button.Clicked += () => OnSlotClicked(slot);
    }

    protected override void OnStart()
    {
        _hueSaturation = Scenes.FindAll<HueSaturationEffect>().FirstOrDefault();
        _blink = MakeBlink();
    }

    private static string Localized(string key) => LocalizationManager.GetLocalizedText(key) ?? key;

    private HintDefinition? Named(string keyName) => _hintsData?.HintDefDict.GetValueOrDefault(keyName);

    private HintDefinition? At(int index)
    {
        var definition = _hintsData?.HintDefinitions.ElementAtOrDefault(index);
        if (definition is null)
            Log.Error($"{this} has no hint definition {index}.");
        return definition;
    }

    /// <summary>
    /// A null definition is passed over; an index outside the steps is logged and changes nothing.
    /// </summary>
    private void StartStep(HintDefinition? definition, int stepIdx)
    {
        if (definition?.HintSteps.ElementAtOrDefault(stepIdx) is not null)
            definition.StartStep(stepIdx);
        else if (definition is not null)
            Log.Error($"{this}: the hint definition '{definition.KeyName}' has no step {stepIdx}.");
    }

    /// <summary>
    /// Sets the toggle silently, as the mode can also be left by a click on the background, and
    /// ToggleHintMode must not run in answer.
    /// </summary>
    private void SetActivated(bool isActivated)
    {
        IsActivated = isActivated;
        _hintToggle.SetIsOnSilently(isActivated);
    }

    private void HoldGame(bool isHeld)
    {
        _pauseToggle?.Interactable = !isHeld;
        InteractionController.Instance?.SetBlockerCamera(_hintCamera, isHeld);
        _hintModeTitleUI.SceneObject.SetActive(isHeld);
        _backBlackImage.SceneObject.SetActive(isHeld);
        if (isHeld)
            PauseController.Instance?.Pause();
        else
            PauseController.Instance?.Unpause();
    }

    private Tween FadeIn()
    {
        (_hintModeTitleUI.Alpha, MarkerAlpha) = (0, 0);
        // The blink starts once the markers have faded in, and the title stays three more seconds
        // before it fades.
        return FadeOverlay(Grey, 1, onFaded: () => _blink?.Restart())
            .ThenWait(TitleStay)
            .Then(_hintModeTitleUI.FadeTo(0, TitleFadeOutTime));
    }

    /// <summary>
    /// The four fades run side by side for half a second, unscaled because the game is paused. With
    /// alpha 1 the black image stops at 0.5, so the scene shows through; onFaded runs when the
    /// marker fade is done.
    /// </summary>
    private TweenSequence FadeOverlay(float saturation, float alpha, Action onFaded)
    {
        var sequence = Tween
            .Sequence(this)
            .At(0, Tween.To(this, () => Saturation, value => Saturation = value, saturation, FadeTime))
            .At(0, _hintModeTitleUI.FadeTo(alpha, FadeTime))
            .At(0, _backBlackImage.FadeTo(alpha * ShadeAlpha, FadeTime))
            .At(0, Tween.To(this, () => MarkerAlpha, value => MarkerAlpha = value, alpha, FadeTime).OnDone(onFaded));
        sequence.Unscaled();
        return sequence;
    }

    private void FinishLeaving()
    {
        HoldGame(false);
        RemoveMarkers();
    }
}
