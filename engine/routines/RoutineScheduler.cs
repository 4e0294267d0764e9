/*
 * Holds the started routines, which add and remove themselves, and offers each resume point to
 * them.
 */
namespace Orvo.Engine;

internal sealed class RoutineScheduler
{
    public LiveList<Routine> Running { get; } = new();

    public void Resume(ResumePoint point)
    {
        foreach (var routine in Running)
            routine.Resume(point);
    }
}
