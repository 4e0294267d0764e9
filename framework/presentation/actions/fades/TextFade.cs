namespace Orvo.Engine.Actions;

/// <summary>Fades a label in or out. The fade outlasts the state and runs on game time; <c>realTime</c> times only the wait.</summary>
public sealed class TextFade : LabelFadeAction
{
    [Serialized]
    private FadeType _type;

    [Serialized]
    private Var<bool> _waitForTheEnd = true;

    protected override void OnEnter()
    {
        base.OnEnter();
        Label?.FadeTo(_type == FadeType.IN ? 1 : 0, Duration).Eased(Ease.Linear);
        if (!_waitForTheEnd.Value)
            Finish();
    }

    protected override void Apply(float progress) { }
}
