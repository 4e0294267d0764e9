namespace Orvo.Engine;

/// <summary>An action that moves a fade on in its own updates, so that leaving the state stops the fade.</summary>
public abstract class ManualFadeAction : StateAction
{
    [Serialized]
    private Var<float> _time = 1f;

    [Serialized]
    private bool _realTime;

    [Serialized]
    private string? _finishEvent;

    private double _startTime;
    private float _elapsed;

    protected float Duration => _time.Value;

    /// <summary>Shows the fade at a progress from 0 to 1.</summary>
    protected abstract void Apply(float progress);

    protected virtual void OnFaded() { }

    protected override void OnEnter() => (_startTime, _elapsed) = (Time.RealNow, 0);

    protected sealed override void OnUpdate()
    {
        _elapsed = _realTime ? (float)(Time.RealNow - _startTime) : _elapsed + Time.Delta;
        Apply(Maths.Progress(_elapsed, Duration));
        if (_elapsed <= Duration)
            return;

        FinishWith(_finishEvent);
        OnFaded();
    }
}
