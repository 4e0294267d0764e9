using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Waits for the next first or third beat of a bar.</summary>
public sealed class WaitNextOddBeat : RoutineAction
{
    protected override IEnumerable<Wait> Run() => TimelineSequencer.Instance!.WaitNextOddBeat();
}
