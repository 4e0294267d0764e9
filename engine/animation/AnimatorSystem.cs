/*
 * Runs Step on its animators during the frame's Animators stage.
 */
namespace Orvo.Engine;

internal sealed class AnimatorSystem() : SteppedService<Animator>(FrameStage.Animators)
{
    protected override void Step(Animator animator) => animator.Step();
}
