namespace Orvo.Framework;

// How cut-scenes and menus take the pointer away, and give it back.
public sealed partial class InteractionController
{
    internal const float FadeDuration = 0.3f;
    private const string ShowBands = "Show";

    // Locked, the interface is deaf but still shown: dimmed, it does not look as if it answered.
    private const float LockedHudAlpha = 0.5f;

    [Serialized]
    private Animator? _blackBandsAnimator;

    [Serialized]
    private CanvasGroup? _hudGroup;

    [Serialized]
    private Hook _cursorEnableEvent = new();

    [Serialized]
    private Hook _cursorDisableEvent = new();

    private Raycaster[] _graphicRaycasters = [];
    private NavigationHotspots _navigation = null!;
    private Tween? _hudFade;
    private CursorState _curState;
    private bool _locked;

    /// <summary>While set, no new press is taken, but a drag goes on.</summary>
    public bool Locked
    {
        get => _locked;
        set
        {
            if (value == _locked)
                return;
            _locked = value;
            if (!value && !GetInputDown())
                Drop(triggered: false);
            EnableInterface(!value);
            if (_hudGroup is { } hud && !Disabled)
                FadeHud(hud, value ? LockedHudAlpha : 1, answersAtOnce: !value);
        }
    }

    /// <summary>Setting it ends any drag, and makes the scene and the interface deaf to the pointer.</summary>
    public bool Disabled
    {
        get;
        set
        {
            field = value;
            if (value)
                Drop(triggered: false);
            EnableInterface(!field);
        }
    }

    /// <summary>While set, the scene ignores the pointer, but the interface does not.</summary>
    public bool Stopped { get; set; }

    public void ToggleLockCursor() => Locked = !Locked;

    public void ToggleDisableCursor() => Disabled = !Disabled;

    public CursorState GetCursorState() => _curState;

    public void SetCursorState(CursorState state)
    {
        switch (state)
        {
            case CursorState.Unavailable:
                if (_curState != CursorState.Unavailable)
                    ShowCutSceneLook(true);
                (_curState, _locked) = (state, false);
                Disabled = true;
                break;
            case CursorState.Default when Disabled || _curState == CursorState.Unavailable:
                if (_curState == CursorState.Unavailable)
                    ShowCutSceneLook(false);
                _curState = state;
                Disabled = false;
                break;
            case var _ when !Disabled:
                _curState = state == CursorState.Locked ? state : CursorState.Default;
                Locked = state == CursorState.Locked;
                break;
        }
    }

    private void EnableInterface(bool isEnabled)
    {
        foreach (var raycaster in _graphicRaycasters)
            raycaster.OrNull()?.Enabled = isEnabled;
    }

    private void ShowCutSceneLook(bool isShown)
    {
        if (_blackBandsAnimator is null)
            return;

        _blackBandsAnimator.SetBool(ShowBands, isShown);
        if (_hudGroup is { } hud)
            FadeHud(hud, isShown ? 0 : 1);
        (isShown ? _cursorDisableEvent : _cursorEnableEvent).Invoke();
        StartRoutine(_navigation.FadeCoroutine(isIn: !isShown));
    }

    // In real time: the menu's button stands in it, and stays in use while the game is paused.
    private void FadeHud(CanvasGroup hud, float alpha, bool answersAtOnce = false)
    {
        _hudFade?.Kill();
        hud.Interactable = answersAtOnce;
        _hudFade = Tween
            .To(hud, () => hud.Alpha, value => hud.Alpha = value, alpha, FadeDuration)
            .Unscaled()
            .OnDone(() => hud.Interactable = alpha == 1);
    }
}
