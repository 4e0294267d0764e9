namespace Orvo.Engine.Actions;

/// <summary>An action that runs one tween, with the usual <c>time</c>, <c>ease</c> and <c>realTime</c>.</summary>
public abstract class TweenAction : WaitingAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<float> _time = 1f;

    [Serialized]
    private Var<float> _speed = new();

    [Serialized]
    private Ease _ease = Ease.InOutSine;

    [Serialized]
    private bool _realTime;

    private Tween? _tween;

    protected abstract Tween Create(Transform target, Pace pace);

    protected sealed override void Begin(Action done)
    {
        _tween?.Kill();
        if (Target(_gameObject) is not { } target)
        {
            done();
            return;
        }

        var pace = _speed.IsNone ? _time.Value : Pace.Speed(_speed.Value);
        _tween = Create(target.Transform, pace).Eased(_ease).Unscaled(_realTime).OnDone(done);
    }

    // A state that waits for the tween owns it; one that does not has let it go.
    protected override void OnExit()
    {
        if (WaitsForTheEnd)
            _tween?.Kill();
    }
}
