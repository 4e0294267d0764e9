using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Waits for the next beat of the music.</summary>
public sealed class WaitNextBeat : RoutineAction
{
    protected override IEnumerable<Wait> Run() => TimelineSequencer.Instance!.WaitNextBeat();
}
