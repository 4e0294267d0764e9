namespace Orvo.Engine.Actions;

/// <summary>Tints the scene, if it has an ambient overlay; <c>customAlpha</c> replaces the preset's alpha.</summary>
public sealed class SetAmbiantColor : InstantAction
{
    [Serialized]
    private Var<AmbiantColor> _preset = AmbiantColor.None;

    [Serialized]
    private Var<float> _customAlpha = new();

    protected override void Run()
    {
        if (AmbiantColorController.Instance is not { } controller)
            return;

        controller.SetAmbiantColor((int)_preset.Value);
        if (!_customAlpha.IsNone)
            controller.SetAlpha(_customAlpha.Value);
    }
}
