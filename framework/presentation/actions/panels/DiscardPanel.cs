/*
 * Scales the panel to 0 over the default duration and deactivates its object afterwards if asked.
 */
namespace Orvo.Engine.Actions;

/// <summary>Shrinks a panel to nothing.</summary>
public sealed class DiscardPanel : PanelAction
{
    [Serialized]
    private Var<bool> _disableAtEnd = true;

    protected override Tween Animate(RectTransform panel) =>
        panel
            .ScaleTo(0, DefaultDuration)
            .Eased(Ease.InQuad)
            .OnDone(() =>
            {
                // Read when the tween ends, so a change made meanwhile counts.
                if (_disableAtEnd.Value)
                    panel.SceneObject.SetActive(false);
            });
}
