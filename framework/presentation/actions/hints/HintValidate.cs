namespace Orvo.Engine.Actions;

/// <summary>Marks the current step of the hint definition at an index as solved.</summary>
public sealed class HintValidate : InstantAction
{
    [Serialized]
    private Var<int> _hintDefIdx = 0;

    protected override void Run() => HintController.Instance?.ValidateHintStep(_hintDefIdx.Value);
}
