/*
 * Keeps a state's actions in order, with a count of those entered during the current visit.
 * StateMachine reads and prepares the state, calls Enter, lets further due actions in each time it
 * settles, and calls Exit before entering another. The state only looks transitions up; the
 * machine takes them.
 */
namespace Orvo.Engine;

/// <summary>One state of a machine: its actions and the events that lead out of it.</summary>
internal sealed class State(string name, StateMachine machine)
{
    private readonly List<StateAction> _actions = [];
    private Dictionary<string, State> _transitions = [];
    private bool _isSequence;
    private int _entered;

    public string Name => name;
    public StateMachine Machine => machine;

    /// <summary>Whether nothing is left for it to do: it has reported its end, or has been left.</summary>
    public bool IsSettled { get; private set; } = true;

    public bool IsFinished
    {
        get
        {
            for (var i = _entered - 1; i >= 0; i--)
            {
                if (_actions[i].IsActive)
                    return false;
            }
            // A state without actions is finished on entry, as 0 equals 0.
            return IsSettled || _entered == _actions.Count;
        }
    }

    public void Read(DataNode node, DataReader reader)
    {
        reader.Attempt(() => node.AllowOnly("do", "sequence", "on"));
        _isSequence = node["sequence"]?.AsBool() ?? false;
        _transitions = machine.ReadTransitions(node["on"], reader);
        foreach (var item in node["do"]?.Items ?? [])
            reader.Attempt(() => _actions.Add(ReadAction(item.AsNamed(), reader)));
    }

    public State? TargetOf(string eventName) => _transitions.GetValueOrDefault(eventName);

    public void Prepare() => _actions.ForEach(action => action.Take(ActionStep.Prepare));

    public void Enter()
    {
        IsSettled = false;
        EnterDueActions();
    }

    public void EnterDueActions()
    {
        // An entered action may send an event or disable the machine, so the conditions are
        // checked again before each one. The count rises before the call, so an Exit during it
        // covers that action too.
        while (!IsSettled && !machine.IsLeavingState && _entered < _actions.Count && !IsHeldUp())
            _actions[_entered++].Take(ActionStep.Enter);
    }

    public void ForEachRunningAction<T>(T argument, Action<StateAction, T> call)
    {
        for (var i = 0; i < _entered && !machine.IsLeavingState; i++)
        {
            if (_actions[i].IsActive)
                call(_actions[i], argument);
        }
    }

    /// <summary>True once in each visit: the first time it is asked with all actions finished.</summary>
    public bool TrySettle() => !IsSettled && (IsSettled = IsFinished);

    public void Exit()
    {
        // Resetting first means that an action whose exit disables the machine, and so exits this
        // state again, repeats nothing.
        var entered = _entered;
        (_entered, IsSettled) = (0, true);
        for (var i = 0; i < entered; i++)
            _actions[i].Take(ActionStep.Exit);
    }

    /// <summary>
    /// With one action entered, the second waits until the first is inactive.
    /// </summary>
    private bool IsHeldUp() => _isSequence && _entered > 0 && _actions[_entered - 1].IsActive;

    private StateAction ReadAction(DataEntry entry, DataReader reader)
    {
        var type = TypeCatalog.Find<StateAction>(entry.Key, "action");
        // An action given by name alone reads as an empty map, keeping its defaults.
        var fields = entry.Value.IsNull ? new DataNode(entry.Key.Position, Array.Empty<DataEntry>()) : entry.Value;
        var action = (StateAction)reader.Read(fields, type)!;
        action.State = this;
        return action;
    }
}
