using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Waits for the first beat of the next bar.</summary>
public sealed class WaitNextBeatPattern : RoutineAction
{
    protected override IEnumerable<Wait> Run() => TimelineSequencer.Instance!.WaitNextBeatPattern();
}
