namespace Orvo.Engine.Actions;

/// <summary>Hides the scene behind a cover.</summary>
public sealed class Scene2DFadeOut : CoverFadeAction
{
    protected override void Apply(float progress) => ShowCover(progress);
}
