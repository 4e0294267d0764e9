/*
 * Plans and walks paths over the surface, and holds the state that navigation and tweens share.
 * Begin stops the move before and stores the hook, the callback and the idle choice. Navigate then
 * plans a path, and OnFrame replans it at intervals and steps along it. Reaching the end leads
 * through OnTargetReached to Arrive, and then to the callback or hook. Tween moves to a single
 * point finish the same way.
 */
namespace Orvo.Framework;

/// <summary>
/// Walks a character: over the walkable surface, straight to a point, or along a path of nodes. Each move stops the one
/// before, and ends in its callback or else in its target's hook.
/// </summary>
public partial class AgentMover : Component
{
    private const float DestinationTolerance = 0.05f;

    [Serialized]
    public bool canSearch = true;

    [Serialized]
    public bool canMove = true;

    [Serialized]
    public bool canOrient = true;

    [Serialized]
    public bool interpolatePathSwitches = true;

    [Serialized]
    public float speed = 5;

    [Serialized]
    private float _switchPathInterpolationSpeed = 5;

    [Serialized]
    private float _repathRate = 0.5f;

    private readonly PathFollower _follower = new();
    private DummyPos? _currentDummyPos;
    private Action? _navFinishedCallback;
    private bool _returnToIdleOnFinish;
    private bool _isNavigating;

    /// <summary>Runs before every search for a path.</summary>
    public Action? onSearchPath { get; set; }

    /// <summary>While set, it marks time on its path.</summary>
    public bool isStopped { get; set; }

    public Transform CachedTransform => Transform;

    /// <summary>Infinite until a first path has been found.</summary>
    public Vector3 Destination { get; private set; } = Vector3.PositiveInfinity;

    public bool HasPath => _follower.HasPath;
    public bool ReachedEndOfPath { get; private set; }
    /// <summary>
    /// A paused navigation still counts as moving, and a recoil does not, as it uses neither the
    /// flag nor a tween.
    /// </summary>
    public bool IsMoving => _isNavigating || tween is { IsPlaying: true };

    /// <summary>
    /// An infinite X means that no path has been found yet, so there is nothing to plan again.
    /// </summary>
    public bool ShouldRecalculatePath =>
        canSearch && Time.Now - _follower.LastPlanTime >= _repathRate && !float.IsPositiveInfinity(Destination.X);

    /// <summary>A path ends short of a destination that lies off the surface.</summary>
    public bool ReachedDestination =>
        ReachedEndOfPath
        && RemainingDistance + Vector2.Distance(Destination.XY, _follower.EndPoint.XY) < DestinationTolerance;

    public float RemainingDistance
    {
        get => _follower.RemainingDistance;
        set => _follower.RemainingDistance = value;
    }

    private float BlendSpeed => interpolatePathSwitches ? _switchPathInterpolationSpeed : 0;

    public void NavToPosition(Vector3 position, Action? callback)
    {
        Begin(null, idleOnFinish: false, callback);
        Navigate(position, Walk, forceUpdate: true);
    }

    public void NavToDummy(DummyPos dummy, bool idleOnFinish)
    {
        Begin(dummy, idleOnFinish);
        Navigate(dummy.Position, Walk, forceUpdate: false);
    }

    public void NavBackwardToDummy(DummyPos dummy, bool idleOnFinish)
    {
        Begin(dummy, idleOnFinish);
        Navigate(dummy.Position, WalkBackward, forceUpdate: false);
    }

    public void NavToSceneObject(SceneObject target, bool idleOnFinish)
    {
        if (target.GetComponent<DummyPos>() is { } dummy)
            NavToDummy(dummy, idleOnFinish);
        else
            NavToPosition(target.Transform.Position, null);
    }

    /// <summary>Ends any move where it stands, and leaves the animation as it is.</summary>
    public void Stop()
    {
        // This also breaks off a recoil under way, whose callback then does not run.
        StopRoutines();
        _follower.Clear();
        tween?.Kill();
        (tween, _currentDummyPos, _isNavigating, ReachedEndOfPath) = (null, null, false, false);
    }

    public void Teleport(Transform target) => Teleport(target.Position);

    public void Teleport(Vector3 position)
    {
        Stop();
        Transform.Position = position;
    }

    protected virtual void OnTargetReached()
    {
        // Arrive comes first because the callback or hook may begin a new move, whose tween and
        // navigation flag it would wipe out. It leaves _currentDummyPos alone, which is still
        // needed below.
        Arrive();
        // Begin is given a dummy or a callback but not both, so this choice drops neither.
        if (_navFinishedCallback is { } callback)
            callback();
        else
            _currentDummyPos?.Event.Invoke();
    }

    /// <summary>
    /// The serialized speed becomes the reference for ratios and tweens; later changes to speed
    /// leave it alone.
    /// </summary>
    protected override void OnCreate() => originSpeed = speed;

    protected override void OnFrame()
    {
        // Planning comes before the step, so that this frame already follows the new path. It also
        // goes on during a pause or while canMove is off.
        if (_isNavigating && ShouldRecalculatePath)
            SetPath(Destination);
        if (_isNavigating && canMove && !IsPaused)
            StepAlongPath();
        // A faster animation shortens the interval: 0.3 seconds at an animator speed of 2 become
        // 0.15. A paused navigation gets here too, but Pause has switched the footsteps off.
        if (IsMoving)
            _footsteps.Step(Transform.Position, _delayBetweenWalkSounds / (_spriteAnimator?.Speed ?? 1));
    }

    private void Begin(DummyPos? dummy, bool idleOnFinish, Action? callback = null)
    {
        // Stop clears _currentDummyPos, so the new values can only be stored after it.
        Stop();
        (_currentDummyPos, _returnToIdleOnFinish, _navFinishedCallback) = (dummy, idleOnFinish, callback);
    }

    private void Arrive()
    {
        (tween, _isNavigating) = (null, false);
        if (_returnToIdleOnFinish)
            SetIdle();
        else
            _footsteps.Stop();
    }

    private void Navigate(Vector3 destination, int walk, bool forceUpdate)
    {
        SetPath(destination);
        if (HasPath && canMove && !IsPaused)
            StartWalking(walk, forceUpdate);
        _isNavigating = true;
    }

    private void SetPath(Vector3 destination)
    {
        if (float.IsPositiveInfinity(destination.X))
            return;
        onSearchPath?.Invoke();
        // Destination takes only a target for which a path was found, flattened to a Z of 0.
        if (_follower.Plan(Transform.Position, destination, speed, BlendSpeed))
            (Destination, ReachedEndOfPath) = (destination with { Z = 0 }, false);
    }

    private void StepAlongPath()
    {
        var position = _follower.Advance(Transform.Position, speed, isStopped ? 0 : Time.Delta, BlendSpeed);
        if (canOrient && _follower.Tangent != Vector3.Zero)
            Face(_follower.Tangent.XY);

        // The position is written before arrival is reported, so that a callback which teleports
        // the character has the last word.
        Transform.Position = position;
        if (!_follower.IsAtEnd || ReachedEndOfPath)
            return;
        // Set before the report because a callback may begin a new move, which clears the flag;
        // setting it afterwards would mark that move as finished.
        ReachedEndOfPath = true;
        OnTargetReached();
    }
}
