namespace Orvo.Engine.Actions;

/// <summary>Gives the cameras a shake that builds up, holds and dies down.</summary>
public sealed class ShakeCameraProgressive : InstantAction
{
    [Serialized]
    private Var<ShakePreset?> _preset = new();

    [Serialized]
    private Var<float> _increaseTime = 0f;

    [Serialized]
    private Var<float> _stableTime = 0f;

    [Serialized]
    private Var<float> _decreaseTime = 0f;

    protected override void Run() =>
        ShakePostEffectController.Instance!.Shake(
            _preset.Value,
            _increaseTime.Value,
            _stableTime.Value,
            _decreaseTime.Value
        );
}
