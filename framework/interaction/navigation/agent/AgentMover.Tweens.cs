/*
 * Moves the character by tweens, or by a recoil routine, straight through whatever is in the way.
 * A tween move calls Begin to end the move before it, notes in _destPos the point to face, and
 * hands its tween to StartMove, which applies the current speed, the pause and the walk animation.
 * A path runs lap by lap and finishes in EndLap, with the path's own event in place of
 * OnTargetReached.
 */
namespace Orvo.Framework;

// Moves that take no notice of obstacles.
public partial class AgentMover
{
    private Tween? tween;
    private Vector3 _destPos;

    public void MoveToPosition(Vector3 position, bool idleOnFinish, bool updateOrientation, Action? callback)
    {
        Begin(null, idleOnFinish, callback);
        _destPos = position with { Z = 0 };
        StartMove(Transform.MoveTo(_destPos, Pace.Speed(originSpeed)).OnDone(OnTargetReached));
        if (updateOrientation)
            UpdateMoveAnimation(_destPos);
    }

    public void MoveToDummy(DummyPos dummy, bool idleOnFinish) =>
        MoveToDummy(dummy, idleOnFinish, updateOrientation: true);

    public void MoveToDummy(DummyPos dummy, bool idleOnFinish, bool updateOrientation)
    {
        Begin(dummy, idleOnFinish);
        _destPos = dummy.Position;
        if (updateOrientation)
            UpdateMoveAnimation(_destPos);
        StartMove(Transform.MoveTo(_destPos, Pace.Speed(originSpeed)).OnDone(OnTargetReached));
    }

    /// <summary>Faces the dummy and walks to the origin of the character's parent, which may be moving.</summary>
    public void LocalMoveToDummy(DummyPos dummy, bool idleOnFinish)
    {
        Begin(dummy, idleOnFinish);
        // The dummy's place serves only for the facing; the tween's goal is the parent's origin.
        UpdateMoveAnimation(_destPos = dummy.Position);
        StartMove(Transform.MoveLocalTo(Vector3.Zero, Pace.Speed(originSpeed)).OnDone(OnTargetReached));
    }

    public void FollowPath(NodesPath? path, PathShape pathType, bool idleOnFinish)
    {
        // A missing or empty path is refused before Begin, so a move under way goes on.
        if (path is not { Nodes: [_, ..] })
            return;
        Begin(null, idleOnFinish);
        StartLap(path, pathType);
    }

    /// <summary>Is thrown back to a dummy, whose hook then runs. This does not count as moving.</summary>
    public void Recoil(DummyPos dummy, float speed)
    {
        // Stop ends the component's routines, so it has to come before the recoil is started.
        Stop();
        StartRoutine(RecoilCoroutine(dummy.Position, speed, dummy.Event.Invoke));
    }

    public IEnumerable<Wait> RecoilCoroutine(Vector3 point, float speed, Action? callback)
    {
        var start = Transform.Position;
        // At speed 3, 6 units take 2 seconds. A speed of 0 or less gives no duration, so the loop
        // is skipped and the character lands at once.
        var duration = speed > 0 ? Vector3.Distance(start, point) / speed : 0;
        _destPos = point;
        for (var elapsed = 0f; elapsed < duration; elapsed += IsPaused ? 0 : Time.Delta)
        {
            Transform.Position = Vector3.Lerp(start, point, Ease.OutCubic.At(elapsed / duration));
            yield return Wait.NextFrame;
        }
        // The loop ends without drawing the full duration, so the exact point is set here, before
        // the callback can read it.
        Transform.Position = point;
        callback?.Invoke();
    }

    private void StartMove(Tween move)
    {
        tween = move.Eased(Ease.Linear);
        // The tween was built for originSpeed, so any other speed has to be put on it as a time
        // scale.
        if (speed != originSpeed)
            ChangeSpeed(speed);
        if (IsPaused)
            move.Pause();
        else
            StartWalking(Walk, forceUpdate: true);
    }

    // Each lap is a tween of its own, so that the way to the first node is walked only once.
    private void StartLap(NodesPath path, PathShape shape)
    {
        var lap = Transform.MoveAlong(path.Nodes, Pace.Speed(originSpeed), shape);
        lap.OnPoint(index =>
        {
            if (index == path.Nodes.Length - 1)
                return;
            path.Events[index]?.Invoke();
            // The node's hook may have stopped this lap or begun another move, whose _destPos and
            // facing must not be overwritten.
            if (tween == lap)
                HeadFor(path.Nodes[index + 1]);
        });
        lap.OnDone(() => EndLap(path, shape));
        HeadFor(path.Nodes[0]);
        StartMove(lap);
    }

    private void EndLap(NodesPath path, PathShape shape)
    {
        if (path.Looped)
        {
            StartLap(path, shape);
            return;
        }
        // Arrive clears the move first, so that the event can begin a new one without losing it.
        Arrive();
        path.EndOfPathEvent.Invoke();
    }

    private void HeadFor(Vector3 node)
    {
        _destPos = node;
        if (!IsPaused && !node.FuzzyEquals(Transform.Position))
            UpdateMoveAnimation(node);
    }
}
