namespace Orvo.Engine;

/// <summary>
/// An action that starts something which takes time. With <c>waitForTheEnd</c> it stays active until that is over and
/// then sends <c>finishEvent</c>; without, it finishes at once and what it started runs on.
/// </summary>
public abstract class WaitingAction(bool waitsByDefault = true) : StateAction
{
    [Serialized]
    private Var<bool> _waitForTheEnd = waitsByDefault;

    [Serialized]
    private string? _finishEvent;

    protected bool WaitsForTheEnd => _waitForTheEnd.Value;
    protected string? FinishEvent => _finishEvent;

    /// <summary>Whether the end sends <c>finishEvent</c> even when nothing waits for it any more.</summary>
    protected virtual bool AlwaysSendsFinishEvent => false;

    /// <summary>Starts the work, which calls <paramref name="done"/> at its end.</summary>
    protected abstract void Begin(Action done);

    protected sealed override void OnEnter()
    {
        var done = FinishLater(_finishEvent, AlwaysSendsFinishEvent);
        if (!WaitsForTheEnd)
            Finish();
        Begin(done);
    }
}
