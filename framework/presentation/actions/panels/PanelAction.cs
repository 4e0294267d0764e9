namespace Orvo.Engine.Actions;

/// <summary>An action that tweens a panel and keeps a canvas group deaf meanwhile. The tween outlives the state.</summary>
public abstract class PanelAction : StateAction
{
    protected const float DefaultDuration = 0.3f;

    [Serialized]
    private Var<RectTransform?> _panelTransform = null!;

    [Serialized]
    private Var<CanvasGroup?> _canvasGroup = new();

    /// <summary>Starts the tween, or gives none if it cannot.</summary>
    protected abstract Tween? Animate(RectTransform panel);

    protected sealed override void OnEnter()
    {
        var group = _canvasGroup.Value;
        group?.Interactable = false;
        if (_panelTransform.Value is { } panel && Animate(panel) is { } tween)
            tween.OnDone(() => group?.Interactable = true).OnDone(FinishLater());
        else
            Finish();
    }
}
