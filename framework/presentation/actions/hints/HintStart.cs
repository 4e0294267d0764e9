namespace Orvo.Engine.Actions;

/// <summary>Offers the hints of a step of the hint definition at an index.</summary>
public sealed class HintStart : InstantAction
{
    [Serialized]
    private Var<int> _hintDefIdx = 0;

    [Serialized]
    private Var<int> _hintStepIdx = 0;

    protected override void Run() => HintController.Instance?.StartNextHintStep(_hintDefIdx.Value, _hintStepIdx.Value);
}
