namespace Orvo.Engine.Actions;

/// <summary>Shakes the cameras evenly for a time, or with a time of 0 until stopped.</summary>
public sealed class ShakeCamera : InstantAction
{
    [Serialized]
    private Var<float> _magnitude = 0f;

    [Serialized]
    private Var<float> _speedReduction = 0f;

    [Serialized]
    private Var<float> _time = 0f;

    protected override void Run() =>
        ShakePostEffectController.Instance!.Shake(_magnitude.Value, _speedReduction.Value, _time.Value);
}
