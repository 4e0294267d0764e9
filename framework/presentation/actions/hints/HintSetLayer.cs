namespace Orvo.Engine.Actions;

/// <summary>Keeps markers off the hint sources below a layer.</summary>
public sealed class HintSetLayer : InstantAction
{
    [Serialized]
    private Var<int> _hintLayer = 0;

    protected override void Run() => HintController.Instance?.SetHintLayer(_hintLayer.Value);
}
