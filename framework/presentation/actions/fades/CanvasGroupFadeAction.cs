/*
 * Begin switches the group's object on, stops the tweens already running on it and starts one
 * towards the EndAlpha that a subclass supplies. With no group it finishes at once.
 */
namespace Orvo.Engine.Actions;

/// <summary>Shows a canvas group and fades it, in place of any fade that it is in.</summary>
public abstract class CanvasGroupFadeAction : WaitingAction
{
    [Serialized]
    private Var<CanvasGroup?> _canvasGroupObj = null!;

    [Serialized]
    private Var<float> _time = 1f;

    [Serialized]
    private Ease _easeFunction;

    [Serialized]
    private bool _realTime;

    protected abstract float EndAlpha { get; }

    protected virtual void OnFaded(CanvasGroup group) { }

    protected sealed override void Begin(Action done)
    {
        if (_canvasGroupObj.Value is not { } group)
        {
            Finish();
            return;
        }

        group.SceneObject.SetActive(true);
        Tween.KillAll(group);
        // OnFaded is registered ahead of done, so a subclass's last touch is queued before the
        // call that ends the wait.
        group
            .FadeTo(EndAlpha, _time.Value)
            .Eased(_easeFunction)
            .Unscaled(_realTime)
            .OnDone(() => OnFaded(group))
            .OnDone(done);
    }
}
