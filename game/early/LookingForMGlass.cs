/*
 * Alternates between standing and walking, driven by a routine and by the mover's event. StartUp
 * picks a path and goes through RestartPath to ResumePath, which subscribes to the mover and
 * starts both the standing and the count to the next tip. When Stand is over, WalkOn sends the
 * mover off, and the next waypoint reached starts Stand again. PausePath undoes what ResumePath
 * set up, and FinishPath pauses before it leaves.
 */
namespace Orvo.Pell;

/// <summary>Has a character wander from waypoint to waypoint, looking about at each, and asks for a tip now and then.</summary>
public sealed class LookingForMGlass : Component
{
    private const float ShortestStand = 5;
    private const float LongestStand = 8;
    private const float PoseTime = 1;
    private const float TipInterval = 15;

    [Serialized]
    private WaypointsMover _mover = null!;

    [Serialized]
    private SceneObject _character = null!;

    [Serialized]
    private string _waitSide = null!;

    [Serialized]
    private string _waitBack = null!;

    [Serialized]
    private string _waitFront = null!;

    [Serialized]
    private RandomPath[] _randomPath = [];

    [Serialized]
    private StateMachine _sequencerFsm = null!;

    [Serialized]
    private string? _tipsEvent;

    private (string Trigger, bool IsFlipped)[] _poses = [];
    private Animator _animator = null!;
    private SpriteRenderer _sprite = null!;
    /// <summary>
    /// Until StartUp has run, this blank path has an exitPathIndex of -1, so FinishPath only
    /// pauses.
    /// </summary>
    private RandomPath _currentRandomPath = new();
    private Routine? _standing;
    private Routine? _tips;
    /// <summary>
    /// True from RestartPath until the first walk. A pause before that walk leaves it set, so the
    /// character still enters the chosen path after resuming.
    /// </summary>
    private bool _isStartingUp;

    /// <summary>Set when a tip is asked for. The count to the next one waits until the scene clears it.</summary>
    public bool TipsLocked { get; set; }

    public void StartUp(int randomPathIdx)
    {
        _currentRandomPath = _randomPath[randomPathIdx];
        RestartPath();
    }

    public void RestartPath()
    {
        _isStartingUp = true;
        ResumePath();
    }

    public void ResumePath()
    {
        if (_mover.OnWaypointReached is null)
            _mover.onWaypointReached += OnWaypointReached;
        _tips?.Stop();
        _tips = StartRoutine(AskForTips());
        StrikePose();
        StartStanding();
    }

    public void PausePath()
    {
        _standing?.Stop();
        _tips?.Stop();
        // Unsubscribed before the mover stops, so that nothing it raises from here on can start a
        // new stand. FinishPath relies on this too: waypoints on the way out don't make the
        // character linger.
        _mover.onWaypointReached -= OnWaypointReached;
        _mover.Stop();
        _mover.SetWaitAnimFromWalkAnim();
    }

    /// <summary>Ends the wandering, by the exit path if there is one.</summary>
    public void FinishPath()
    {
        PausePath();
        if (_currentRandomPath.exitPathIndex >= 0)
            _mover.MoveToPath(_currentRandomPath.exitPathIndex, _currentRandomPath.exitWpIndex, true);
    }

    protected override void OnCreate()
    {
        _animator = _character.Require<Animator>();
        _sprite = _character.Require<SpriteRenderer>();
        // The side pose is listed twice, plain and mirrored, so one trigger serves both
        // directions.
        _poses = [(_waitBack, false), (_waitSide, false), (_waitFront, false), (_waitSide, true)];
    }

    private void OnWaypointReached(WaypointsMover.Waypoint waypoint) => StartStanding();

    private void StartStanding()
    {
        _standing?.Stop();
        _standing = StartRoutine(Stand());
    }

    private IEnumerable<Wait> Stand()
    {
        // A pose is struck after each second that begins before standTime is up, and the last is
        // held for one second more. A standTime of 5.5 gives six poses and about 7 seconds in all.
        var standTime = Chance.Range(ShortestStand, LongestStand);
        for (var stood = 0f; stood < standTime; stood += PoseTime)
        {
            yield return Yielders.Get(PoseTime);
            StrikePose();
        }
        yield return Yielders.Get(PoseTime);
        WalkOn();
    }

    private void WalkOn()
    {
        if (_isStartingUp)
        {
            _isStartingUp = false;
            _mover.MoveToPath(_currentRandomPath.pathIndex, true);
        }
        else
            _mover.MoveToNext();
    }

    private void StrikePose()
    {
        var pose = Chance.Pick(_poses);
        // Written for every pose, so that a mirrored one doesn't leave the next one flipped.
        _sprite.FlipX = pose.IsFlipped;
        _animator.SetTrigger(pose.Trigger);
    }

    private IEnumerable<Wait> AskForTips()
    {
        while (true)
        {
            yield return Yielders.Get(TipInterval);
            // Locked before the event is sent: if the event's handling clears the lock at once,
            // setting it afterwards would leave the routine waiting.
            TipsLocked = true;
            _sequencerFsm.SendEvent(_tipsEvent);
            yield return Wait.While(() => TipsLocked);
        }
    }

    /// <summary>A path of the mover to wander, and the one to leave by.</summary>
    public sealed class RandomPath
    {
        [Serialized]
        public int pathIndex;

        /// <summary>Below 0, the character stays where it is.</summary>
        [Serialized]
        public int exitPathIndex = -1;

        [Serialized]
        public int exitWpIndex;
    }
}
