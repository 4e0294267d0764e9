namespace Orvo.Engine;

internal sealed class TweenRunner : IFrameService
{
    public LiveList<Tween> Live { get; } = new();
    public FrameStage Stage => FrameStage.Tweens;

    public void Step()
    {
        foreach (var tween in Live)
        {
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, tween.Owner);
            }
        }
    }
}
