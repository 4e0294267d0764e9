namespace Orvo.Engine.Actions;

/// <summary>Adds an <c>amount</c> to a number variable.</summary>
public sealed class Add : InstantAction
{
    [Serialized]
    private Var<float> _variable = null!;

    [Serialized]
    private Var<float> _amount = 1f;

    protected override void Run() => _variable.Value += _amount.Value;
}
