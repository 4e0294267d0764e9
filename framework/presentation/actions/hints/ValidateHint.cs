namespace Orvo.Engine.Actions;

/// <summary>Marks the current step of a named hint definition as solved.</summary>
public sealed class ValidateHint : InstantAction
{
    [Serialized]
    private Var<string> _hintName = "";

    protected override void Run() => HintController.Instance?.ValidateHintStep(_hintName.Value);
}
