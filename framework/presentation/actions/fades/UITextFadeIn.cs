namespace Orvo.Engine.Actions;

/// <summary>Fades a label in from nothing.</summary>
public sealed class UITextFadeIn : LabelFadeAction
{
    protected override void Apply(float progress) => Label?.Alpha = progress;
}
