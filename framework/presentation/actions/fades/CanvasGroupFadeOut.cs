/*
 * Supplies 0 as the end alpha and can switch the group's object off after the fade; the flag is
 * read at that moment, not at the start.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a canvas group out.</summary>
public sealed class CanvasGroupFadeOut : CanvasGroupFadeAction
{
    [Serialized]
    private Var<bool> _disableOnEnd = false;

    protected override float EndAlpha => 0;

    protected override void OnFaded(CanvasGroup group)
    {
        if (_disableOnEnd.Value)
            group.SceneObject.SetActive(false);
    }
}
