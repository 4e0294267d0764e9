namespace Orvo.Engine.Actions;

/// <summary>A test of a variable of another state machine: the one of a name on the target, or its first.</summary>
public abstract class FsmVariableTest : RepeatableAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<string> _fsmName = "";

    [Serialized]
    private Var<string> _variableName = null!;

    private SceneObject? _searched;
    private StateMachine? _machine;

    protected Variable? FindVariable()
    {
        if (Target(_gameObject) is var target && target != _searched)
            (_searched, _machine) = (target, FindMachine(target, _fsmName.Value));
        return _machine?.Variables.Find(_variableName.Value);
    }

    private static StateMachine? FindMachine(SceneObject? target, string name) =>
        target?.GetComponents<StateMachine>().Find(machine => name.Length == 0 || machine.Name == name);
}
