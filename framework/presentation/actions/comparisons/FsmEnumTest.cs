namespace Orvo.Engine.Actions;

/// <summary>Tests whether an enumeration variable of another state machine has a value, given as <c>{ Type: Name }</c>.</summary>
public sealed class FsmEnumTest : FsmVariableTest
{
    [Serialized]
    private Variable CompareToEnum = null!;

    [Serialized]
    private string? _equalEvent;

    [Serialized]
    private string? _notEqualEvent;

    [Serialized]
    private Var<bool> _storeResult = new();

    protected override void Run()
    {
        if (FindVariable() is { Type.IsEnum: true } variable)
            Branch(Equals(variable.Boxed, CompareToEnum.Boxed), _equalEvent, _notEqualEvent, _storeResult);
    }
}
