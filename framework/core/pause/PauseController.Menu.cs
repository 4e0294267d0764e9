/*
 * Opens and closes the pause menu around the global Pause and Unpause. OnTogglePause is the entry:
 * Open works at once, while closing is a routine that lets the hide animation finish before the
 * game resumes. _inGUIPause turns false as closing begins, but InPause stays true until its end,
 * so the player can reopen the menu in between.
 */
namespace Orvo.Framework;

public sealed partial class PauseController
{
    private const float BackdropFadeTime = 0.3f;
    private const string HideTrigger = "Hide";

    [Serialized]
    private SceneObject? _pausePanel;

    [Serialized]
    private CanvasGroup? _pauseCanvasGroup;

    [Serialized]
    private CanvasGroup? _backCanvasGroup;

    [Serialized]
    private Animator? _animator;

    [Serialized]
    private Toggle? _pauseToggle;

    [Serialized]
    private StateMachine[] _fsmToWarn = [];

    [Serialized]
    private string _enterPauseEvent = "EVT_EnterPause";

    [Serialized]
    private string _exitPauseEvent = "EVT_ExitPause";

    [Serialized]
    private string _resumeClickedEvent = "EVT_ResumeClicked";

    private bool _inGUIPause;
    private Routine? _closing;

    /// <summary>Opens or closes the menu.</summary>
    public void OnTogglePause(bool on)
    {
        // The menu is refused while the cursor is in a special state, and the toggle is put back.
        // Without an InteractionController it may open.
        if (on && InteractionController.Instance?.GetCursorState() is not (null or CursorState.Default))
            _pauseToggle?.SetIsOnSilently(false);
        else if (on && !_inGUIPause)
            Open();
        else if (!on && _inGUIPause)
            _closing = StartRoutine(CloseCoroutine());
    }

    private void Open()
    {
        // Reopened while closing: the rest of CloseCoroutine is dropped, so the game is still
        // frozen and the Pause below returns at once.
        if (_closing is { IsRunning: true })
        {
            _closing.Stop();
            _animator?.Rebind();
        }

        Warn(_enterPauseEvent);
        _inGUIPause = true;
        _animator?.Enabled = true;
        Pause();
        _pausePanel?.SetActive(true);
        _backCanvasGroup?.SceneObject.SetActive(true);
        // The flag is read when the fade ends, so a menu that began to close meanwhile does not
        // become interactable again.
        FadeBackdrop(1, () => _pauseCanvasGroup?.Interactable = _inGUIPause);
        InteractionController.Instance?.Stopped = true;
    }

    private IEnumerable<Wait> CloseCoroutine()
    {
        // Cleared before the first wait, so a second toggle-off starts no second routine.
        _inGUIPause = false;
        _pauseCanvasGroup?.Interactable = false;
        Warn(_resumeClickedEvent);
        if (_animator is not null)
            yield return Wait.For(HideCoroutine(_animator));

        Warn(_exitPauseEvent);
        Unpause();
        InteractionController.Instance?.Stopped = false;
        _pauseToggle?.SetIsOnSilently(false);
        _animator?.Enabled = false;
        _pausePanel?.SetActive(false);
        FadeBackdrop(0, () => _backCanvasGroup?.SceneObject.SetActive(false));
    }

    private static IEnumerable<Wait> HideCoroutine(Animator animator)
    {
        var shown = animator.CurrentState().NameHash;
        animator.SetTrigger(HideTrigger);
        // The trigger takes effect later, so this waits for the state to change, then for the new
        // state to reach normalized time 1 or be left.
        yield return Wait.While(() => animator.CurrentState().NameHash == shown);

        var hiding = animator.CurrentState().NameHash;
        yield return Wait.NextFrame;
        yield return Wait.While(() =>
            animator.CurrentState() is { NormalizedTime: < 1 } state && state.NameHash == hiding
        );
    }

    private void FadeBackdrop(float alpha, Action done)
    {
        if (_backCanvasGroup is null)
        {
            done();
            return;
        }

        Tween.KillAll(_backCanvasGroup);
        // Unscaled, because the time scale is zero while the menu opens.
        _backCanvasGroup.FadeTo(alpha, BackdropFadeTime).Unscaled().OnDone(done);
    }

    private void Warn(string eventName)
    {
        foreach (var machine in _fsmToWarn)
            machine.SendEvent(eventName);
    }
}
