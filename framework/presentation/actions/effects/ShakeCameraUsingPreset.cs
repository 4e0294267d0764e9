namespace Orvo.Engine.Actions;

/// <summary>Gives the cameras a shake that dies away; without a preset, the scene's usual one.</summary>
public class ShakeCameraUsingPreset : InstantAction
{
    [Serialized]
    private Var<ShakePreset?> _preset = new();

    [Serialized]
    private Var<bool> _useUnscaledTime = false;

    protected virtual bool IsContinuous => false;

    protected sealed override void Run() =>
        ShakePostEffectController.Instance!.Shake(_preset.Value, IsContinuous, _useUnscaledTime.Value);
}
