/*
 * Activates the panel, then hands the base class a scale or fade tween to finish on.
 */
namespace Orvo.Engine.Actions;

/// <summary>Activates a panel, and grows it from nothing or fades it in.</summary>
public sealed class ShowPanel : PanelAction
{
    [Serialized]
    private Var<EffectType> _type = EffectType.Scale;

    public enum EffectType
    {
        Scale,
        Fade,
    }

    protected override Tween? Animate(RectTransform panel)
    {
        panel.SceneObject.SetActive(true);
        if (_type.Value == EffectType.Scale)
        {
            // The growth has to start from zero, or a panel already at full size would show none.
            panel.LocalScale = Vector3.Zero;
            return panel.ScaleTo(1, DefaultDuration).Eased(Ease.InQuad);
        }

        if (panel.SceneObject.GetComponent<CanvasGroup>() is { } own)
            return own.FadeTo(1, DefaultDuration).Eased(Ease.InQuad);

        LogError($"Show Panel : CanvasGroup not found on : {panel.SceneObject.Name}");
        // Without a tween the base class finishes the action at once.
        return null;
    }
}
