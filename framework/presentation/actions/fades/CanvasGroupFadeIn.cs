namespace Orvo.Engine.Actions;

/// <summary>Fades a canvas group in.</summary>
public sealed class CanvasGroupFadeIn : CanvasGroupFadeAction
{
    protected override float EndAlpha => 1;
}
