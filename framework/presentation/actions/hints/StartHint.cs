namespace Orvo.Engine.Actions;

/// <summary>Offers the hints of a step of a named hint definition.</summary>
public sealed class StartHint : InstantAction
{
    [Serialized]
    private Var<string> _hintName = "";

    [Serialized]
    private Var<int> _hintStepIdx = 0;

    protected override void Run() => HintController.Instance?.StartNextHintStep(_hintName.Value, _hintStepIdx.Value);
}
