/*
 * Moves a flame in one of two ways: OnFrame advances it along a planned route to Destination, or a
 * tween carries it along fixed nodes. Each new order calls Stop first, so the two do not run
 * together. A chase plans its route again at intervals until the first arrival, which clears
 * IsMoving and ends it. Pausing holds both ways of moving, the speed build-up and the animation.
 */
namespace Orvo.Pell;

/// <summary>A flame that chases a target or runs along a path, and holds still during each room jump.</summary>
public sealed class Fireball : ModifiableObject
{
    [Serialized]
    public float speed = 5;

    [Serialized]
    public bool interpolatePathSwitches = true;

    [Serialized]
    private float _reachSpeedDuration = 2;

    [Serialized]
    private float _switchPathInterpolationSpeed = 5;

    [Serialized]
    private float _repathRate = 0.5f;

    [Serialized]
    private Transform _visual = null!;

    private readonly PathFollower _follower = new();
    private float _originSpeed;
    private bool _isPaused;
    private DummyPos? _targetDummy;
    private Tween? _speedTween;
    private Tween? _pathTween;

    public Transform? Destination { get; set; }
    public bool ReachedEndOfPath { get; set; }

    /// <summary>While set, it keeps its path but does not advance along it.</summary>
    public bool isStopped { get; set; }

    public bool HasPath => _follower.HasPath;

    /// <summary>Whether it is on its way to a target; running along a node path does not count.</summary>
    public bool IsMoving { get; private set; }

    public bool ShouldRecalculatePath => Destination is not null && Time.Now - _follower.LastPlanTime >= _repathRate;

    private float BlendSpeed => interpolatePathSwitches ? _switchPathInterpolationSpeed : 0;

    public void NavToDummy(DummyPos dummy)
    {
        Stop();
        // Set after Stop, which clears it.
        _targetDummy = dummy;
        NavigateTo(dummy.Transform);
    }

    /// <summary>Chases a target, gathering speed from a standstill.</summary>
    public void FollowTransform(Transform target)
    {
        Stop();
        // Brings the speed to zero before the first plan, which takes the speed as an argument.
        SetProgressiveSpeed();
        NavigateTo(target);
    }

    public void FollowPath(NodesPath path, PathShape pathType, Ease ease)
    {
        Stop();
        var nodes = path.Nodes;
        // Runs at the original speed, whatever a build-up has made of the current one. At each
        // node it turns to the next: on a loop of four, node 3 faces node 0, while on an open path
        // the last node has no next and the direction stays.
        _pathTween = Transform
            .MoveAlong(nodes, Pace.Speed(_originSpeed), pathType)
            .OnPoint(index => FaceNode(path.Looped ? (index + 1) % nodes.Length : index + 1))
            .Eased(ease)
            .OnDone(path.EndOfPathEvent.Invoke);
        if (path.Looped)
            _pathTween.Looping();
        // An earlier Pause could not reach this new tween, so it has to start out held.
        if (_isPaused)
            _pathTween.Pause();

        void FaceNode(int index)
        {
            if (index < nodes.Length)
                Face(nodes[index].XY - Transform.PositionXY);
        }
    }

    public void SetProgressiveSpeed()
    {
        speed = 0;
        _speedTween?.Kill();
        _speedTween = Tween.Between(this, 0, _originSpeed, _reachSpeedDuration, value => speed = value);
    }

    public override void Stop()
    {
        (IsMoving, ReachedEndOfPath, _targetDummy) = (false, false, null);
        _pathTween?.Kill();
        _follower.Clear();
    }

    public void Teleport(Transform target)
    {
        Stop();
        RestoreScaleInstant();
        Transform.Position = target.Position;
    }

    /// <summary>Holds it still for some seconds; for none, until <see cref="Resume"/>.</summary>
    public void Pause(float seconds)
    {
        _isPaused = true;
        _pathTween?.Pause();
        _speedTween?.Pause();
        GetComponent<Animator>()?.Speed = 0;
        // With zero seconds no routine is started, which is how Freeze holds the flame until
        // Unfreeze.
        if (seconds > 0)
            StartRoutine(ResumeCoroutine(seconds));
    }

    public void Resume()
    {
        _isPaused = false;
        _pathTween?.Resume();
        _speedTween?.Resume();
        GetComponent<Animator>()?.Speed = 1;
    }

    public override void Freeze()
    {
        base.Freeze();
        Pause(0);
    }

    public override void Unfreeze()
    {
        base.Unfreeze();
        Resume();
    }

    public override void Jump()
    {
        // A frozen flame is already held with no time limit, so a jump adds nothing.
        if (!IsFrozen)
            Pause(Rooms.JumpCurveDuration);
    }

    public void OnTargetReached()
    {
        // Cleared before the event, so that a listener can give a new order without having it
        // undone here.
        IsMoving = false;
        _targetDummy?.Event.Invoke();
    }

    /// <summary>
    /// Kept apart because the build-up overwrites speed.
    /// </summary>
    protected override void OnCreate() => _originSpeed = speed;

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    protected override void OnFrame()
    {
        if (!IsMoving)
            return;

        // Planning goes on during a pause, so the route is up to date when movement resumes.
        if (ShouldRecalculatePath)
            Plan();
        if (_isPaused || !HasPath)
            return;

        // When stopped, no time passes for the follower, yet the flame still turns along its
        // route.
        Transform.Position = _follower.Advance(Transform.Position, speed, isStopped ? 0 : Time.Delta, BlendSpeed);
        Face(_follower.Tangent.XY);
        if (_follower.IsAtEnd && !ReachedEndOfPath)
        {
            ReachedEndOfPath = true;
            OnTargetReached();
        }
    }

    private void NavigateTo(Transform target)
    {
        (Destination, IsMoving) = (target, true);
        Plan();
    }

    private void Plan()
    {
        // Only a successful plan clears the flag, so a failed one cannot cause a second arrival.
        if (Destination is not null && _follower.Plan(Transform.Position, Destination.Position, speed, BlendSpeed))
            ReachedEndOfPath = false;
    }

    /// <summary>Turns the flame so that its downward axis leads and its tip trails.</summary>
    private void Face(Vector2 direction)
    {
        // A zero vector has no direction, so the last rotation stays.
        if (direction.Normalized == Vector2.Zero)
            return;

        // Moving straight down is an angle of -90 and gives no rotation; moving right gives 90.
        _visual.Rotation = direction.Angle + 90;
        Shadow?.Rotation = _visual.Rotation;
    }

    private IEnumerable<Wait> ResumeCoroutine(float seconds)
    {
        yield return Yielders.Get(seconds);
        // A freeze may have begun during the wait, and then only Unfreeze may end the hold.
        if (!IsFrozen)
            Resume();
    }
}
