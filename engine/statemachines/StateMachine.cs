namespace Orvo.Engine;

/// <summary>Runs the actions of one state at a time, and moves between states on named events.</summary>
public sealed class StateMachine : Component, IFinishesReading
{
    /// <summary>The event that a state sends itself once all its actions have finished.</summary>
    public const string Finished = "FINISHED";

    private const int MostTransitionsAtOnce = 1000;

    [Serialized]
    private string _name = "";

    [Serialized]
    private VariableSet _variables = new();

    [Serialized]
    private DataNode? _states;

    [Serialized]
    private DataNode? _start;

    [Serialized]
    private DataNode? _on;

    [Serialized]
    private bool _restartOnEnable = true;

    private readonly Dictionary<string, State> _statesByName = [];
    private readonly Queue<string> _lateEvents = [];
    private Dictionary<string, State> _fromAnyState = [];
    private State? _initial;
    private State? _active;
    private State? _next;
    private bool _isBusy;

    /// <summary>Raised for each event that reaches the running machine, whether or not a state wants it.</summary>
    public event Action<string>? EventReceived;

    public static VariableSet Globals => Project.Current.Globals;

    /// <summary>The object that the last event came from. Code may set it just before it sends one.</summary>
    public static SceneObject? Sender
    {
        get => Services.Get<StateMachineRegistry>().Sender.OrNull();
        set => Services.Get<StateMachineRegistry>().Sender = value;
    }

    public string Name => _name;
    public VariableSet Variables => _variables;
    public string ActiveStateName => _active?.Name ?? "";
    public bool HasActiveActions => _active is { IsFinished: false };

    /// <summary>Whether the active state is about to be left, so that no more of its actions may run.</summary>
    internal bool IsLeavingState => _next is not null || !IsRunning;

    private protected override bool StartsAgain => true;

    /// <summary>Sends an event to every running state machine.</summary>
    public static void Broadcast(string? eventName)
    {
        foreach (var machine in Services.Get<StateMachineRegistry>().Running)
            machine.SendEvent(eventName);
    }

    /// <summary>Delivers an event. An empty name, or a machine that is not running, does nothing.</summary>
    public void SendEvent(string? eventName)
    {
        if (string.IsNullOrEmpty(eventName))
            return;

        StartIfDue();
        if (!IsRunning)
            return;

        EventReceived?.Invoke(eventName);
        if (_next is null)
            _next = TargetOf(eventName);
        else
            _lateEvents.Enqueue(eventName);
        if (_next is not null)
            Settle();
    }

    /// <summary>Switches straight to a state; an unknown name does nothing.</summary>
    public void SetState(string name)
    {
        _next = _statesByName.GetValueOrDefault(name) ?? _next;
        Settle();
    }

    public override string ToString() => _name.Length > 0 ? $"{SceneObject}:{_name}" : base.ToString();

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        var states = _states?.Entries ?? [];
        foreach (var entry in states)
            _statesByName[entry.Name] = new State(entry.Name, this);
        foreach (var entry in states)
            reader.Attempt(() => _statesByName[entry.Name].Read(entry.Value, reader.In(this)));

        _fromAnyState = ReadTransitions(_on, reader);
        _initial = _start is null ? _statesByName.Values.FirstOrDefault() : StateNamed(_start);
        _states = _start = _on = null;
    }

    internal Dictionary<string, State> ReadTransitions(DataNode? node, DataReader reader)
    {
        var transitions = new Dictionary<string, State>();
        foreach (var (eventName, target) in node?.Entries ?? [])
            reader.Attempt(() => transitions[eventName.Text] = StateNamed(target));
        return transitions;
    }

    internal override void Receive<TListener, TArgument>(TArgument argument, Action<TListener, TArgument> deliver) =>
        ForEachAction(
            (argument, deliver),
            static (action, call) =>
            {
                if (action is TListener listener)
                    call.deliver(listener, call.argument);
            }
        );

    internal void RunInterfacePass() => Run(ActionStep.InterfacePass);

    protected override void OnCreate()
    {
        foreach (var state in _statesByName.Values)
            state.Prepare();
    }

    protected override void OnEnable() => Services.Get<StateMachineRegistry>().Running.Add(this);

    protected override void OnStart()
    {
        _next ??= _restartOnEnable ? _initial : _active ?? _initial;
        Settle();
    }

    protected override void OnFrame() => Run(ActionStep.Update);

    protected override void OnLateFrame() => Run(ActionStep.LateUpdate);

    protected override void OnDisable()
    {
        Services.Get<StateMachineRegistry>().Running.Remove(this);
        _next = null;
        _lateEvents.Clear();
        _active?.Exit();
    }

    private State StateNamed(DataNode name) =>
        _statesByName.GetValueOrDefault(name.Text) ?? throw name.Fault($"there is no state '{name.Text}'");

    private State? TargetOf(string eventName) =>
        _active?.TargetOf(eventName) ?? _fromAnyState.GetValueOrDefault(eventName);

    private void Run(ActionStep step)
    {
        if (_active is { IsSettled: false })
            ForEachAction(step, static (action, step) => action.Take(step));
    }

    private void ForEachAction<T>(T argument, Action<StateAction, T> call)
    {
        var wasBusy = _isBusy;
        _isBusy = true;
        _active?.ForEachRunningAction(argument, call);
        _isBusy = wasBusy;
        Settle();
    }

    /// <summary>Takes every transition that is due, unless an action's step is running: then that step's end does.</summary>
    private void Settle()
    {
        if (_isBusy)
            return;

        _isBusy = true;
        for (var taken = 0; IsRunning && FindNextState() is { } next; taken++)
        {
            if (taken == MostTransitionsAtOnce)
            {
                CutLoop();
                break;
            }

            _active?.Exit();
            (_active, _next) = (next, null);
            next.Enter();
        }
        _isBusy = false;
    }

    private State? FindNextState()
    {
        if (_next is null)
            _active?.EnterDueActions();
        while (_next is null && _lateEvents.TryDequeue(out var eventName))
            _next = TargetOf(eventName);
        if (_next is null && IsRunning && _active?.TrySettle() == true)
            _next = TargetOf(Finished);
        return _next;
    }

    private void CutLoop()
    {
        Log.Error($"{this} loops through '{ActiveStateName}' without ever waiting, and was stopped there.");
        _next = null;
        _lateEvents.Clear();
        _active?.Exit();
    }
}
