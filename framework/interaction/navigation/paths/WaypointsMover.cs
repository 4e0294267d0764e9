/*
 * Moves its object along one of several serialized paths, with one linear tween for each leg.
 * MoveTo starts a leg: it picks the animation, sees to the footsteps and replaces the running
 * tween. When the tween is done, Reach tells the listeners and then either goes straight on
 * through MoveToNext or stops the sound and shows a pause animation, after which another call has
 * to set the walker off again. The chosen path, the waypoint and the last walk animation are
 * remembered between these calls.
 */
namespace Orvo.Framework;

/// <summary>Walks a sprite character from waypoint to waypoint, with an animation for each direction and for its pauses.</summary>
public sealed class WaypointsMover : Component
{
    // The places of the three walks in the list of animations.
    private const int Front = 0;
    private const int Back = 1;
    private const int Side = 2;

    /// <summary>
    /// The cosine of 45 degrees: a unit direction with a larger X points more sideways than up or
    /// down.
    /// </summary>
    private const float DiagonalCos = 0.70710677f;
    private const float TooNear = 1;

    [Serialized]
    private Path[] _pathes = [];

    [Serialized]
    private AnimTrigger[] _animTriggers = [];

    [Serialized]
    private string _waitFront = "";

    [Serialized]
    private string _waitBack = "";

    [Serialized]
    private string _waitSide = "";

    [Serialized, SoundGroup]
    private string _footstepGroup = "";

    [Serialized]
    private bool _useSound = true;

    private int _pathIndex;
    /// <summary>
    /// Outlives the leg, so that SetWaitAnimFromWalkAnim can match the pause to the walk before it.
    /// </summary>
    private int _animIndex;
    private Tween? _walk;

    public delegate void WaypointReachedDelegate(Waypoint waypoint);

    public event WaypointReachedDelegate? onWaypointReached;

    public WaypointReachedDelegate? OnWaypointReached => onWaypointReached;
    /// <summary>
    /// It is -1 before setting off, which makes MoveToNext go to waypoint 0. During a leg it
    /// already names the waypoint being walked to.
    /// </summary>
    public int WpIndex { get; private set; } = -1;

    public bool UseSound
    {
        get => _useSound;
        set
        {
            _useSound = value;
            if (value)
                Audio.Resume(_footstepGroup);
            else
                Audio.Pause(_footstepGroup);
        }
    }

    private Waypoint[] Waypoints => _pathes[_pathIndex].waypoints;

    /// <summary>Chooses a path, or the first if there is no such one, without setting off.</summary>
    public void SetPath(int pathIndex) => (_pathIndex, WpIndex) = (pathIndex < _pathes.Length ? pathIndex : 0, -1);

    /// <summary>Sets off along a path, if asked passing over its first waypoints for being too near.</summary>
    public void MoveToPath(int pathIndex, bool avoidTooNear)
    {
        SetPath(pathIndex);
        // Only waypoints at the front of the path are passed over: with distances of 0.2, 0.6, 3
        // and 0.5 the walk starts at index 2. When all are too near the search gives -1, which is
        // raised to 0 below.
        var firstFarEnough = Array.FindIndex(
            Waypoints,
            each => Vector3.Distance(each.wpTransform.Position, Transform.Position) >= TooNear
        );
        MoveTo(avoidTooNear ? Math.Max(firstFarEnough, 0) : 0);
    }

    public void MoveToPath(int pathIndex, int waypointIndex, bool useWalkAnim)
    {
        SetPath(pathIndex);
        MoveTo(waypointIndex < Waypoints.Length ? waypointIndex : 0);
    }

    /// <summary>
    /// Past the last path SetPath falls back to index 0, so the paths are taken in a circle.
    /// </summary>
    public void MoveNextPath() => MoveToPath(_pathIndex + 1, avoidTooNear: false);

    /// <summary>
    /// The remainder leads from the last waypoint back to the first, so a path without pauses is
    /// walked round and round.
    /// </summary>
    public void MoveToNext() => MoveTo((WpIndex + 1) % Waypoints.Length);

    public void MoveTo(int waypointIndex)
    {
        var waypoint = Waypoints[WpIndex = waypointIndex];
        (_animIndex, var isMirrored) =
            waypoint.moveAnimIndex < 0 ? WalkTowards(waypoint) : (waypoint.moveAnimIndex, waypoint.moveMirror);
        // The same entry supplies the animation's name here and the tween's speed below.
        Show(_animTriggers[_animIndex].name, isMirrored);

        // Voices that are still there are resumed and new ones are played only when there are
        // none, so that legs in a row do not each start the sound again.
        if (_useSound && Audio.HasVoices(_footstepGroup))
            Audio.Resume(_footstepGroup);
        else if (_useSound)
            Audio.Play(_footstepGroup);

        // A walk left running would still arrive, and report a waypoint it was no longer sent to.
        _walk?.Kill();
        _walk = Transform
            .MoveTo(waypoint.wpTransform.Position, Pace.Speed(_animTriggers[_animIndex].speed))
            .Eased(Ease.Linear)
            .OnDone(() => Reach(waypoint));
    }

    public void Stop()
    {
        // WpIndex is left alone, so a later MoveToNext heads for the waypoint after the one this
        // leg was making for.
        _walk?.Kill();
        Audio.Stop(_footstepGroup);
    }

    /// <summary>
    /// Leaves the sprite's mirroring as the walk set it, so a character that walked left also waits
    /// facing left. An animation index other than Front and Back uses the side pause.
    /// </summary>
    public void SetWaitAnimFromWalkAnim() =>
        Require<Animator>()
            .Play(
                _animIndex switch
                {
                    Front => _waitFront,
                    Back => _waitBack,
                    _ => _waitSide,
                }
            );

    /// <summary>
    /// Normalizing makes the limit an angle, whatever the distance. A waypoint 3 to the right and 1
    /// up has X of about 0.95 and gets the side walk; 1 to the right and 3 up has about 0.32 and
    /// gets the back. Side walks to the left reuse the same animation mirrored, and a waypoint at
    /// the walker's own position ends up with the front.
    /// </summary>
    private (int Animation, bool IsMirrored) WalkTowards(Waypoint waypoint) =>
        (waypoint.wpTransform.PositionXY - Transform.PositionXY).Normalized switch
        {
            { X: > DiagonalCos } => (Side, false),
            { X: < -DiagonalCos } => (Side, true),
            { Y: > 0 } => (Back, false),
            _ => (Front, false),
        };

    private void Show(string state, bool isMirrored)
    {
        Require<Animator>().Play(state);
        Require<SpriteRenderer>().FlipX = isMirrored;
    }

    private void Reach(Waypoint waypoint)
    {
        // Listeners run before pauseOnReach is read, so one of them can still decide whether the
        // walker stops here.
        onWaypointReached?.Invoke(waypoint);
        if (!waypoint.pauseOnReach)
        {
            MoveToNext();
            return;
        }

        Audio.Stop(_footstepGroup);
        if (waypoint.pauseAnimTrigger.Length > 0)
            Show(waypoint.pauseAnimTrigger, waypoint.pauseMirror);
        else
            SetWaitAnimFromWalkAnim();
        waypoint.eventFsm?.SendEvent(waypoint.wpReachEvent);
        Log.Info($"OnWaypointReachedCallback {waypoint.pauseAnimTrigger}");
    }

    public sealed class Waypoint
    {
        [Serialized]
        public Transform wpTransform = null!;

        /// <summary>The walk to play on the way here; below 0 it is chosen by direction.</summary>
        [Serialized]
        public int moveAnimIndex = -1;

        /// <summary>
        /// Counts only when moveAnimIndex is 0 or more; otherwise the direction decides the
        /// mirroring too.
        /// </summary>
        [Serialized]
        public bool moveMirror;

        [Serialized]
        public bool pauseOnReach;

        /// <summary>
        /// When empty, the pause that matches the last walk is shown and pauseMirror is not used.
        /// </summary>
        [Serialized]
        public string pauseAnimTrigger = "";

        [Serialized]
        public bool pauseMirror;

        [Serialized]
        public StateMachine? eventFsm;

        [Serialized]
        public string wpReachEvent = "";
    }

    private sealed class Path
    {
        [Serialized]
        public Waypoint[] waypoints = [];
    }

    private sealed class AnimTrigger
    {
        [Serialized]
        public string name = "";

        [Serialized]
        public float speed;
    }
}
