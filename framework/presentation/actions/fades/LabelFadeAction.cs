namespace Orvo.Engine.Actions;

/// <summary>Shows a text label and times a fade of it.</summary>
public abstract class LabelFadeAction : ManualFadeAction
{
    [Serialized]
    private Var<TextLabel?> _textObj = null!;

    protected TextLabel? Label => _textObj.Value;

    protected override void OnEnter()
    {
        base.OnEnter();
        Label?.SceneObject.SetActive(true);
        if (Label is null)
            Finish();
    }
}
