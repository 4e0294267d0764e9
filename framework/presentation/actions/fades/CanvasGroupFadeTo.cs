namespace Orvo.Engine.Actions;

/// <summary>Fades a canvas group to an alpha.</summary>
public sealed class CanvasGroupFadeTo : CanvasGroupFadeAction
{
    [Serialized]
    private Var<float> _alpha = 0f;

    protected override float EndAlpha => _alpha.Value;
}
