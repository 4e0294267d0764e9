/*
 * Advances each running timeline player in the frame's Timelines stage.
 */
namespace Orvo.Engine;

internal sealed class TimelineStepper() : SteppedService<TimelinePlayer>(FrameStage.Timelines)
{
    protected override void Step(TimelinePlayer player) => player.Advance();
}
