/*
 * Finds its target, activates it and starts a scale tween whose end calls the callback handed in
 * by the base class.
 */
namespace Orvo.Engine.Actions;

/// <summary>Activates an object and tweens it to a uniform scale.</summary>
public sealed class ObjectScale : WaitingAction
{
    [Serialized]
    private Var<SceneObject?> _obj = new();

    [Serialized]
    private Var<float> _scaleValue = 1f;

    [Serialized]
    private Var<float> _time = 1f;

    [Serialized]
    private Ease _easeFunction = Ease.Linear;

    [Serialized]
    private bool _realTime;

    protected override void Begin(Action done)
    {
        // Without a target no tween would ever call done, so the action finishes itself here.
        if (Target(_obj) is not { } target)
        {
            Finish();
            return;
        }

        target.SetActive(true);
        target.Transform.ScaleTo(_scaleValue.Value, _time.Value).Eased(_easeFunction).Unscaled(_realTime).OnDone(done);
    }
}
