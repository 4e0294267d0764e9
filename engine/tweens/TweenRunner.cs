/*
 * Advances each running tween in the Tweens stage; one that throws is killed and logged.
 */
namespace Orvo.Engine;

internal sealed class TweenRunner() : SteppedService<Tween>(FrameStage.Tweens)
{
    protected override void Step(Tween tween) => tween.Advance();

    protected override void OnFailure(Tween tween, Exception exception)
    {
        tween.Kill();
        Log.Exception(exception, tween.Owner);
    }
}
