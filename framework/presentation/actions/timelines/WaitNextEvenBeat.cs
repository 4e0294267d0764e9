using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Waits for the next second or fourth beat of a bar.</summary>
public sealed class WaitNextEvenBeat : RoutineAction
{
    protected override IEnumerable<Wait> Run() => TimelineSequencer.Instance!.WaitNextEvenBeat();
}
