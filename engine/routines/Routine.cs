/*
 * Drives an iterator of waits. Start enters the routine in its owner's list and the scheduler's,
 * then runs it at once to its first wait. Resume moves it on when the point matches and the wait
 * is over. Stop leaves both lists; a non-null owner list is what marks it as running.
 */
namespace Orvo.Engine;

/// <summary>Steps that a component takes over several frames. Another routine can wait for it by yielding it.</summary>
public sealed class Routine : Wait
{
    /// <summary>
    /// The innermost nested steps lie on top; the outer ones go on once those run out.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> _steps = new(1);
    private Component? _owner;
    private List<Routine>? _ownerRoutines;
    private Wait _wait = NextFrame;
    private Moment _waitingSince;
    private bool _isStepping;

    internal Routine(IEnumerable<Wait> steps) => _steps.Push(steps.GetEnumerator());

    public bool IsRunning => _ownerRoutines is not null;

    /// <summary>Stops it where it stands. Stopping a routine that is not running does nothing.</summary>
    public void Stop()
    {
        if (_ownerRoutines is null)
            return;

        _ownerRoutines.Remove(this);
        _ownerRoutines = null;
        Services.Get<RoutineScheduler>().Running.Remove(this);
    }

    internal override bool IsOver(in Moment since) => !IsRunning;

    internal void Start(Component owner, List<Routine> ownerRoutines)
    {
        // Leaves any earlier owner's list. The steps are not rewound, so a restart goes on from
        // where they stood.
        Stop();
        (_owner, _ownerRoutines) = (owner, ownerRoutines);
        ownerRoutines.Add(this);
        Services.Get<RoutineScheduler>().Running.Add(this);
        Advance(onlyIfDue: false);
    }

    internal void Resume(ResumePoint point)
    {
        if (_wait.ResumesAt == point)
            Advance(onlyIfDue: true);
    }

    private void Advance(bool onlyIfDue)
    {
        // A step may start its own routine again: the enumerator must not be re-entered, and the
        // outer loop carries on.
        if (_isStepping)
            return;

        _isStepping = true;
        try
        {
            if (!onlyIfDue || _wait.IsOver(_waitingSince))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _owner);
            _steps.Clear();
            Stop();
        }
        _isStepping = false;
    }

    private void RunToNextWait()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                _steps.Pop();
            else if (steps.Current is Nested nested)
                _steps.Push(nested.Steps.GetEnumerator());
            else if (BeginWaiting(steps.Current))
                return;
        }
        Stop();
    }

    /// <summary>
    /// True ends the loop. Fixed-step and end-of-frame waits do so although their IsOver is true; a
    /// condition that already holds does not.
    /// </summary>
    private bool BeginWaiting(Wait wait)
    {
        _wait = wait;
        _waitingSince = new Moment(Time.Frame, Time.Now, Time.UnscaledNow);
        return wait.ResumesAt != ResumePoint.Frame || !wait.IsOver(_waitingSince);
    }
}
