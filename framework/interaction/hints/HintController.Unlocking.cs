/*
 * Unlocks hints one at a time, with a wait after each. A slot click goes through OnSlotClicked to
 * OnClickUnlockedHint, which raises the step's count, starts the countdown, refreshes the panel
 * and plays an animation. While _countdownTime is above zero nothing more can be unlocked for any
 * puzzle, even if the hint mode has been left and entered again. At zero the countdown refreshes
 * the panel, so that the waiting slot can be unlocked.
 */
namespace Orvo.Framework;

// Unlocking a hint, and the countdown in real time that then locks every hint of the scene.
public sealed partial class HintController
{
    private const float ShakeTime = 1;

    [Serialized]
    private float _countdownDuration = 120;

    [Serialized]
    private Image _hintToggleCheckmark = null!;

    [Serialized]
    private TextLabel _hintTriggerTextUI = null!;

    [Serialized, TextKey]
    private string _nextHintTimerTextId = "";

    [Serialized]
    private Sprite? _helpIconOn;

    [Serialized]
    private Sprite? _helpIconOff;

    [Serialized]
    private Sprite? _helpIconOnEmpty;

    [Serialized]
    private Sprite? _helpIconOffEmpty;

    [Serialized, SoundGroup]
    private string _soundUnlock = "";

    [Serialized, SoundGroup]
    private string _soundClickLocked = "";

    [Serialized]
    private float _shakeIntensity = 0.03f;

    [Serialized]
    private Animator _hintsAnimator = null!;

    /// <summary>
    /// Whole seconds left, rounded up; zero means that no countdown is running.
    /// </summary>
    private int _countdownTime;
    private HintComponents? _timedSlot;

    private bool IsCountingDown => _countdownTime > 0;

    /// <summary>Unlocks the next hint of the open panel.</summary>
    public void OnClickUnlockedHint()
    {
        if (_currentIndicator is not { } marker || _currentHintDefinition is not { } definition || IsCountingDown)
            return;
        // Null once the step's hints, or the first three of them, are unlocked.
        if (definition.HintIds.Take(HintStep.MostHints).ElementAtOrDefault(definition.StepState) is not { } hintId)
            return;

        Audio.Play(_soundUnlock);
        FileLog.Write("UNLOCK_HINT", hintId);
        marker.SetState(++definition.StepState);
        // Started ahead of UpdateHints, which reads IsCountingDown to choose the look of the next
        // slot.
        StartRoutine(CountdownCoroutine());
        UpdateHints();
        StartRoutine(UnlockAnimationCoroutine(definition.StepState));
    }

    public void OnClickLockedHint() => Audio.Play(_soundClickLocked);

    /// <summary>Jolts the picture, for the unlock animations to call.</summary>
    public void UnlockShake()
    {
        var quake = _hintCamera.Require<CustomEarthQuakeEffect>();
        (quake.X, quake.Y, quake.Enabled) = (_shakeIntensity, _shakeIntensity, true);
        // A shake still running would otherwise go on writing to the effect and switch it off when
        // it ended.
        Tween.KillAll(quake);
        Tween
            .Between(quake, _shakeIntensity, 0f, ShakeTime, strength => quake.X = quake.Y = strength)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnDone(() => quake.Enabled = false);
    }

    /// <summary>
    /// The slot with the lock is the one whose button can be clicked; the other looks disable
    /// theirs.
    /// </summary>
    private void OnSlotClicked(HintComponents slot)
    {
        if (slot == _timedSlot)
            OnClickLockedHint();
        else
            OnClickUnlockedHint();
    }

    private IEnumerable<Wait> UnlockAnimationCoroutine(int unlocked)
    {
        (_hintsAnimator.Enabled, HintsCanvasGroup.Interactable) = (true, false);
        _hintsAnimator.SetTrigger($"UnlockHint{unlocked}");
        // Gives the trigger a frame to take effect before the state is read.
        yield return Wait.NextFrame;
        var state = _hintsAnimator.CurrentState().NameHash;
        yield return Wait.While(() => _hintsAnimator.IsRunning && _hintsAnimator.CurrentState().NameHash == state);

        // The panel may have been closed half way through.
        _hintsAnimator.Rebind();
        (_hintsAnimator.Enabled, HintsCanvasGroup.Interactable) = (false, true);
    }

    private IEnumerable<Wait> CountdownCoroutine()
    {
        var end = Time.UnscaledNow + _countdownDuration;
        ShowHelpButton(isEmpty: true);
        while (Time.UnscaledNow < end)
        {
            // Rounding up keeps the count above zero to the end: with 0.4 seconds left it still
            // reads 1, so IsCountingDown holds until the loop is over.
            var left = (int)MathF.Ceiling((float)(end - Time.UnscaledNow));
            if (left != _countdownTime)
            {
                _countdownTime = left;
                ShowCountdown();
            }
            yield return Wait.NextFrame;
        }
        // Has to be zero before UpdateHints, or the slot would be drawn as still timed.
        _countdownTime = 0;
        ShowHelpButton(isEmpty: false);
        if (IsActivated)
            UpdateHints();
    }

    private void ShowHelpButton(bool isEmpty)
    {
        _hintToggleCheckmark.Sprite = isEmpty ? _helpIconOnEmpty : _helpIconOn;
        (_hintToggle.TargetGraphic as Image)?.Sprite = isEmpty ? _helpIconOffEmpty : _helpIconOff;
        _hintTriggerTextUI.SceneObject.SetActive(isEmpty);
    }

    private void ShowCountdown()
    {
        var time = FileLog.ConvertToTime(_countdownTime);
        _hintTriggerTextUI.Text = time;
        _timedSlot?.LockedText = $"{Localized(_nextHintTimerTextId)} {time}";
    }
}
