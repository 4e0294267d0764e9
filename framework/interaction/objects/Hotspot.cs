/*
 * Looks up what a click, a drop or a hover should set off and passes it to a state machine and a
 * hook. A click uses the hotspot's own event, a drop uses all rows of _actionTriggers that name
 * the pickable, and a hover uses the first such row of _overTriggers. A row's own state machine
 * comes before the hotspot's. For clicks and drops this object is stored in the machine's variable
 * before the event is sent, so that whatever handles the event can already read it.
 */
namespace Orvo.Framework;

/// <summary>Turns clicks, and pickables held over it or dropped onto it, into events and hooks.</summary>
public class Hotspot : InteractableObject
{
    [Serialized]
    private StateMachine? _fsmController;

    [Serialized]
    private string _activationEvent = "";

    [Serialized]
    private Hook _clickEvent = new();

    [Serialized]
    private string _activationNoMoreOverEvent = "";

    [Serialized]
    private string _activationReleaseOverEvent = "";

    [Serialized]
    private string _storeGAOToVariable = "";

    /// <summary>
    /// Rows for drops. A pickable may stand in several of them, and a drop fires each one.
    /// </summary>
    [Serialized]
    private TriggerEvent[] _actionTriggers = [];

    [Serialized]
    private string _overEvent = "";

    [Serialized]
    private string _overExitEvent = "";

    [Serialized]
    private bool _overWithAnyPickable;

    [Serialized]
    private bool _overForceDropPickable;

    [Serialized]
    private bool _overForceDropPickableCallback;

    /// <summary>
    /// Rows for hovering. When a pickable stands in several, only the first counts, so their order
    /// matters.
    /// </summary>
    [Serialized]
    private TriggerEvent[] _overTriggers = [];

    [Serialized]
    private bool _maskInteractableCursor;

    [Serialized]
    private bool _disablePickableOverEffect;

    public StateMachine? FSMController => _fsmController.OrNull();
    public Hook ClickEvent => _clickEvent;

    public string DirectActivationEvent
    {
        get => _activationEvent;
        set => _activationEvent = value;
    }

    /// <summary>Sent when, after a click on it, a later press lands on something that takes no clicks.</summary>
    public string NoMoreOverEvent => _activationNoMoreOverEvent;

    /// <summary>Sent when the press that clicked it is released, wherever that is.</summary>
    public string ReleaseOverEvent => _activationReleaseOverEvent;

    /// <summary>The variable of the notified state machine that receives this object.</summary>
    public string StoreGaoVariable => _storeGAOToVariable;

    public string OverEvent => _overEvent;
    public string OverExitEvent => _overExitEvent;
    public bool OverWithAnyPickable => _overWithAnyPickable;
    public bool OverForceDropPickable => _overForceDropPickable;

    /// <summary>Whether a forced drop counts as one that triggered nothing.</summary>
    public bool OverForceDropPickableCallback => _overForceDropPickableCallback;

    public bool DisablePickableOverEffect => _disablePickableOverEffect;

    public bool MaskInteractableCursor
    {
        get => _maskInteractableCursor;
        set => _maskInteractableCursor = value;
    }

    /// <summary>
    /// An event name or a bound hook is enough on its own.
    /// </summary>
    public bool HasClickEvent => _activationEvent.Length > 0 || _clickEvent.HasBoundCalls;

    /// <summary>The click.</summary>
    public void SendDirectActivationEvent()
    {
        // The hook comes first and needs no state machine; everything after it does.
        _clickEvent.Invoke();
        if (FSMController is not { } machine)
            return;

        SetFsmVariableWithHotspot(machine);
        // The logged word tells a hotspot with an event name from one that has none.
        FileLog.Write(_activationEvent.Length > 0 ? "INTERACT" : "CLICK", SceneObject.Name);
        machine.SendEvent(_activationEvent);
    }

    public void SetFsmVariableWithHotspot(StateMachine stateMachine) =>
        stateMachine.Variables.Set(_storeGAOToVariable, SceneObject);

    public bool CanInteractWith(Pickable pickable) => FirstRowFor(pickable, _actionTriggers) is not null;

    /// <summary>
    /// Gives null and not an empty array when nothing matches, so callers need only test for null.
    /// With rows for A, B and A, asking for A returns two.
    /// </summary>
    public TriggerEvent[]? GetInteractionWith(Pickable pickable) =>
        Array.FindAll(_actionTriggers, row => row.trigger == pickable) is [_, ..] rows ? rows : null;

    /// <summary>The drop: the pickable's rows fire at the end of the frame. False when it has none.</summary>
    public virtual bool SendInteractionEvent(Pickable pickable)
    {
        var rows = GetInteractionWith(pickable);
        // Each row runs as its own routine. The result is returned at once, before any of them has
        // sent its event.
        foreach (var row in rows ?? [])
            StartRoutine(SendInteractEventCoroutine(row));
        return rows is not null;
    }

    public bool CanOverWith(Pickable pickable) => GetEventOverWith(pickable) is not null;

    public TriggerEvent? GetEventOverWith(Pickable pickable) => FirstRowFor(pickable, _overTriggers);

    public void SendOverWithPickableEvent(Pickable pickable)
    {
        if (GetEventOverWith(pickable) is not { } row)
            return;
        // Unlike a drop, this happens at once and leaves the machine's variable untouched. Without
        // any machine the hook still runs.
        MachineFor(row)?.SendEvent(row.activationEvent);
        row.triggerEvent.Invoke();
    }

    /// <summary>
    /// This and the three methods below speak only to the hotspot's own machine and do nothing when
    /// it has none.
    /// </summary>
    public void SendOverEvent() => FSMController?.SendEvent(_overEvent);

    public void SendOverExitEvent() => FSMController?.SendEvent(_overExitEvent);

    public void SendNoMoreOverEvent() => FSMController?.SendEvent(_activationNoMoreOverEvent);

    public void SendReleaseOverEvent() => FSMController?.SendEvent(_activationReleaseOverEvent);

    /// <summary>
    /// An index outside the array, a negative one included, gives null.
    /// </summary>
    public TriggerEvent? GetActionTrigger(int index) => _actionTriggers.ElementAtOrDefault(index);

    public void SetActionTrigger(int index, TriggerEvent row)
    {
        // Only existing rows can be replaced; any other index is ignored and the array does not
        // grow.
        if (index >= 0 && index < _actionTriggers.Length)
            _actionTriggers[index] = row;
    }

    public TriggerEvent? GetOverWithTrigger(int index) => _overTriggers.ElementAtOrDefault(index);

    private static TriggerEvent? FirstRowFor(Pickable pickable, TriggerEvent[] rows)
    {
        foreach (var row in rows)
        {
            if (row.trigger == pickable)
                return row;
        }
        return null;
    }

    private StateMachine? MachineFor(TriggerEvent row) => row.fsmController.OrNull() ?? FSMController;

    private IEnumerable<Wait> SendInteractEventCoroutine(TriggerEvent row)
    {
        // Waiting lets the rest of the frame's work finish before the drop takes effect. The
        // machine is looked up only afterwards, so one assigned in the meantime is the one that
        // gets the event.
        yield return Yielders.EndOfFrame;
        if (MachineFor(row) is { } machine)
        {
            SetFsmVariableWithHotspot(machine);
            machine.SendEvent(row.activationEvent);
        }
        // Stands outside the condition, so a row with only a hook works without a state machine.
        row.triggerEvent.Invoke();
    }
}
