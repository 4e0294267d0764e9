namespace Orvo.Engine.Actions;

/// <summary>Tests whether a number lies from <c>float1</c> up to and including <c>float2</c>.</summary>
public sealed class FloatBetweenTest : RepeatableAction
{
    [Serialized]
    private Var<float> _floatVar = 0f;

    [Serialized]
    private Var<float> _float1 = 0f;

    [Serialized]
    private Var<float> _float2 = 0f;

    [Serialized]
    private string? _successEvent;

    [Serialized]
    private string? _failedEvent;

    protected override void Run() =>
        Branch(_float1.Value <= _floatVar.Value && _floatVar.Value <= _float2.Value, _successEvent, _failedEvent);
}
