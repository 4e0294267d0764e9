namespace Orvo.Engine;

/// <summary>
/// One thing that a state does. Most actions derive from one of the finishing conventions beside this class instead of
/// from it directly. Field initialisers are an action's defaults.
/// </summary>
public abstract class StateAction : IChecked
{
    private Routine? _routine;
    private int _visit;

    /// <summary>True from entering until it finishes or its state is left.</summary>
    public bool IsActive { get; private set; }

    internal State State { get; set; } = null!;

    protected StateMachine Machine => State.Machine;
    protected SceneObject Owner => Machine.SceneObject;

    public virtual string? Check() => null;

    public override string ToString() => $"{Machine} [{State.Name}] {GetType().Name}";

    internal void Take(ActionStep step)
    {
        try
        {
            Dispatch(step);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            Finish();
        }
    }

    /// <summary>Called once, when the machine is created.</summary>
    protected virtual void OnPrepare() { }

    protected virtual void OnEnter() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Called in each frame when the interface takes its pointer events.</summary>
    protected virtual void OnInterfacePass() { }

    /// <summary>Called when the state is left, whether or not the action has finished.</summary>
    protected virtual void OnExit() { }

    /// <summary>Marks the action finished. The state moves on at the machine's next step.</summary>
    protected void Finish() => IsActive = false;

    /// <summary>Finishes and sends an event, which takes precedence over the state's own end.</summary>
    protected void FinishWith(string? eventName)
    {
        Finish();
        Send(eventName);
    }

    /// <summary>A callback that finishes this visit to the state. Called late, it leaves a later visit alone.</summary>
    protected Action FinishLater(string? eventName = null, bool sendEvenIfLate = false)
    {
        var visit = _visit;
        return () =>
        {
            if (IsActive && visit == _visit)
                FinishWith(eventName);
            else if (sendEvenIfLate)
                Send(eventName);
        };
    }

    /// <summary>Sends an event to the action's own machine; an unset one does nothing.</summary>
    protected void Send(string? eventName) => Send(eventName, EventTarget.Self);

    protected void Send(string? eventName, EventTarget target)
    {
        if (string.IsNullOrEmpty(eventName))
            return;

        StateMachine.Sender = Owner;
        target.Deliver(eventName, Machine);
    }

    /// <summary>Reports a test: stores its result if there is somewhere to, and sends the matching event.</summary>
    protected void Branch(bool result, string? trueEvent, string? falseEvent, Var<bool>? store = null)
    {
        store?.Value = result;
        Send(result ? trueEvent : falseEvent);
    }

    /// <summary>The object that an input names, or the machine's own when it is none.</summary>
    protected SceneObject? Target(Var<SceneObject?> input) => input.Or(Owner);

    /// <summary>Starts a routine on the machine, which is stopped when the state is left.</summary>
    protected void StartRoutine(IEnumerable<Wait> steps) => _routine = Machine.StartRoutine(steps);

    protected void LogInfo(string message) => Log.Info($"{this}: {message}");

    protected void LogWarning(string message) => Log.Warning($"{this}: {message}");

    protected void LogError(string message) => Log.Error($"{this}: {message}");

    private void Dispatch(ActionStep step)
    {
        switch (step)
        {
            case ActionStep.Prepare:
                OnPrepare();
                break;
            case ActionStep.Enter:
                IsActive = true;
                _visit++;
                OnEnter();
                break;
            case ActionStep.Update:
                OnUpdate();
                break;
            case ActionStep.LateUpdate:
                OnLateUpdate();
                break;
            case ActionStep.InterfacePass:
                OnInterfacePass();
                break;
            case ActionStep.Exit:
                IsActive = false;
                _routine?.Stop();
                OnExit();
                break;
        }
    }
}
