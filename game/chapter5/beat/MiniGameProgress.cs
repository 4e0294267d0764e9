namespace Orvo.Pell;

/// <summary>Adds up what a game has scored, and shows it on the decor among the game's children.</summary>
internal sealed class MiniGameProgress(SceneObject game, float blendStep)
{
    private readonly MiniGameBeatAnimate? _beatAnimate = game.FindBelow<MiniGameBeatAnimate>();
    private float _totalBlend;

    public void Score() => Show(_totalBlend + blendStep);

    public void Reset() => Show(0);

    private void Show(float blend)
    {
        _totalBlend = blend;
        _beatAnimate?.Blend(blend);
    }
}
