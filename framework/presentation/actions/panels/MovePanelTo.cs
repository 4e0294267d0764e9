/*
 * Builds the tween that the base class waits on, with one object switched on before the slide and
 * another switched off after it.
 */
namespace Orvo.Engine.Actions;

/// <summary>Slides a panel to an anchored position.</summary>
public sealed class MovePanelTo : PanelAction
{
    [Serialized]
    private Var<Vector2> _destPos = Vector2.Zero;

    [Serialized]
    private Var<SceneObject?> _gaoToEnableAtStart = new();

    [Serialized]
    private Var<SceneObject?> _gaoToDisableAtEnd = new();

    [Serialized]
    private Var<float> _duration = new();

    [Serialized]
    private Ease _easeFunction = Ease.OutQuad;

    protected override Tween Animate(RectTransform panel)
    {
        // Comes before the tween is made, so the object is active from the start of the slide.
        _gaoToEnableAtStart.Value?.SetActive(true);
        // The object to disable is looked up only when the slide ends.
        return panel
            .MoveAnchoredTo(_destPos.Value, _duration.Or(DefaultDuration))
            .Eased(_easeFunction)
            .OnDone(() => _gaoToDisableAtEnd.Value?.SetActive(false));
    }
}
