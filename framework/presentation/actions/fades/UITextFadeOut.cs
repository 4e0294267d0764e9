/*
 * Sets the label's alpha to 1 - progress, so 0.25 gives 0.75, and can switch its object off once
 * faded.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a label out from full opacity.</summary>
public sealed class UITextFadeOut : LabelFadeAction
{
    [Serialized]
    private Var<bool> _disableOnEnd = false;

    protected override void Apply(float progress) => Label?.Alpha = 1 - progress;

    protected override void OnFaded()
    {
        if (_disableOnEnd.Value)
            Label?.SceneObject.SetActive(false);
    }
}
