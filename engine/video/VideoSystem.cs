/*
 * Forwards the base class's step to the player, which joins Running while enabled.
 */
namespace Orvo.Engine;

internal sealed class VideoSystem() : SteppedService<VideoPlayer>(FrameStage.Video)
{
    protected override void Step(VideoPlayer player) => player.Step();
}
