namespace Orvo.Engine;

/// <summary>An action that waits for a time worked out when it is entered, then sends <c>finishEvent</c>.</summary>
public abstract class TimerAction : StateAction
{
    [Serialized]
    private string? _finishEvent;

    private float _remaining;

    protected abstract float WaitTime { get; }
    protected virtual bool IsRealTime => false;

    protected sealed override void OnEnter() => _remaining = Wait.Finite(WaitTime);

    protected sealed override void OnUpdate()
    {
        _remaining -= Time.DeltaOf(IsRealTime);
        if (_remaining <= 0)
            FinishWith(_finishEvent);
    }
}
