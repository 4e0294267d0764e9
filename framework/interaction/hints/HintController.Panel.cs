/*
 * Opens, fills, places and closes the panel. ShowHints takes the clicked marker, looks up its
 * definition, hides the other markers, fills the slots through UpdateHints and then positions the
 * panel. The current definition and marker are shared with the unlocking code, which calls
 * UpdateHints again after an unlock and when the countdown ends. A null _currentIndicator means
 * that the panel is closed or closing.
 */
namespace Orvo.Framework;

// The panel that shows the hints of one puzzle.
public sealed partial class HintController
{
    private const float PanelFadeTime = 0.3f;

    [Serialized]
    private RectTransform _hintsRoot = null!;

    [Serialized]
    private HintComponents[] _hintComponents = null!;

    [Serialized, TextKey]
    private string _nextHintUnlockedTextId = "";

    [Serialized, TextKey]
    private string _lastHintUnlockedTextId = "";

    /// <summary>
    /// Share of the full view height kept free above and below the panel.
    /// </summary>
    [Serialized]
    private float _verticalMargingRatio = 0.1f;

    [Serialized]
    private float _horizontalOffsetInPixels;

    [Serialized]
    private Color _disabledColor = Color.White;

    [Serialized]
    private Color _unlockedColor = Color.White;

    [Serialized]
    private Sprite? _spritePanelUnlocked;

    [Serialized]
    private Sprite? _spritePanelLocked;

    [Serialized]
    private Sprite? _spritePanelUnavailable;

    [Serialized]
    private Sprite? _enabledPadlockSprite;

    [Serialized]
    private Sprite? _disabledPadlockSprite;

    [Serialized, SoundGroup]
    private string _soundCloseHintPanel = "";

    private HintDefinition? _currentHintDefinition;
    private HintIndicator? _currentIndicator;
    private Tween? _panelFade;

    private CanvasGroup HintsCanvasGroup => _hintsRoot.SceneObject.Require<CanvasGroup>();

    /// <summary>Opens the panel beside a marker, or closes it if it is open there.</summary>
    public void ShowHints(HintIndicator marker)
    {
        if (marker == _currentIndicator)
        {
            ClosePanelAudibly();
            return;
        }
        if (!IsActivated)
            return;

        Audio.Play(_soundClick);
        if (Named(marker.KeyName) is not { } definition)
            return;
        (_currentHintDefinition, _currentIndicator) = (definition, marker);
        ShowMarkers(only: marker);
        _hintsRoot.SceneObject.SetActive(true);
        FadePanel(isOpen: true);
        UpdateHints();
        // Comes after UpdateHints, whose layout rebuild settles the panel size that the placing
        // reads.
        PositionHints(marker.Rect.AnchoredPosition);
    }

    public void HideHints()
    {
        if (IsActivated)
            _blink?.Resume();
        // Cleared at once, not after the fade, so that a click on the same marker meanwhile opens
        // the panel again.
        _currentIndicator = null;
        ShowMarkers(only: null);
        FadePanel(isOpen: false)
            .OnDone(() =>
            {
                _hintsRoot.SceneObject.SetActive(false);
                HintsCanvasGroup.Interactable = true;
            });
    }

    public override string? Check() =>
        _hintComponents.Length == HintStep.MostHints ? null : $"hintComponents must have {HintStep.MostHints} slots";

    private void ClosePanelAudibly()
    {
        Audio.Play(_soundCloseHintPanel);
        HideHints();
    }

    private Tween FadePanel(bool isOpen)
    {
        HintsCanvasGroup.Interactable = isOpen;
        // Stops a fade that is still running, so that a panel reopened while closing is not pulled
        // both ways.
        _panelFade?.Kill();
        return _panelFade = HintsCanvasGroup.FadeTo(isOpen ? 1 : 0, PanelFadeTime).Unscaled();
    }

    /// <summary>
    /// Compares each slot's index with the number of unlocked hints: lower ones show their text,
    /// the equal one waits to be unlocked, and higher ones show nothing yet. With three hints and
    /// one unlocked, slot 0 shows its text, slot 1 the lock and slot 2 the later look. Hints beyond
    /// the number of slots are left out.
    /// </summary>
    private void UpdateHints()
    {
        if (_currentHintDefinition is not { HintIds: var ids, StepState: var unlocked })
            return;
        var count = Math.Min(ids.Count, _hintComponents.Length);
        // Set again by ShowWaiting if a countdown is running and a hint is left.
        _timedSlot = null;
        foreach (var (index, slot) in _hintComponents.Index())
        {
            slot.SetShown(index < count);
            if (index >= count)
                continue;
            if (index < unlocked)
                slot.ShowHint(_spritePanelUnlocked, _unlockedColor, Localized(ids[index]));
            else if (index > unlocked)
                slot.ShowNothing(_spritePanelUnavailable, _disabledColor);
            else
                ShowWaiting(slot, isLast: index == count - 1);
        }
        Layout.Rebuild(_hintsRoot);
    }

    private void ShowWaiting(HintComponents slot, bool isLast)
    {
        if (IsCountingDown)
        {
            slot.ShowLock(_spritePanelUnavailable, _unlockedColor, _disabledPadlockSprite);
            // Set before ShowCountdown, which writes the time into this slot.
            _timedSlot = slot;
            ShowCountdown();
        }
        else
        {
            slot.ShowLock(_spritePanelLocked, _unlockedColor, _enabledPadlockSprite);
            slot.LockedText = Localized(isLast ? _lastHintUnlockedTextId : _nextHintUnlockedTextId);
        }
    }

    /// <summary>Puts the panel on the side of the marker that faces the middle of the screen.</summary>
    private void PositionHints(Vector2 marker)
    {
        var half = _hintsRoot.Rect.Size / 2;
        var viewHalfHeight = Maths.Round(_hintCamera.OrthographicSize * Sprite.PixelsPerUnit);
        // With a half view height of 540, a half panel height of 100 and a ratio of 0.1, leeway is
        // 540 - 100 - 108 = 332, so a marker at 400 gets its panel at 332.
        var leeway = viewHalfHeight - half.Y - _verticalMargingRatio * 2 * viewHalfHeight;
        var distance = _horizontalOffsetInPixels + half.X;
        _hintsRoot.AnchoredPosition = new Vector2(
            marker.X + (marker.X > 0 ? -distance : distance),
            Maths.Clamp(marker.Y, -leeway, leeway)
        );
    }
}
