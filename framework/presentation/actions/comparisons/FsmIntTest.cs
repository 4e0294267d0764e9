namespace Orvo.Engine.Actions;

/// <summary>Compares a whole number of another state machine. While that cannot be found, the last value read counts.</summary>
public sealed class FsmIntTest : FsmVariableTest
{
    [Serialized]
    private Var<int> _integer1 = 0;

    [Serialized]
    private string? _equal;

    [Serialized]
    private string? _lessThan;

    [Serialized]
    private string? _greaterThan;

    private int _value;

    public override string? Check() => (_equal ?? _lessThan ?? _greaterThan) is null ? "Action sends no events!" : null;

    protected override void Run()
    {
        _value = (FindVariable() as Var<int>)?.Value ?? _value;
        Send(
            _value == _integer1.Value ? _equal
            : _value < _integer1.Value ? _lessThan
            : _greaterThan
        );
    }
}
