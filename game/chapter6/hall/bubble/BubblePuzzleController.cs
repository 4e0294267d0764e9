/*
 * Moves a cursor object onto a glitch spot, either after a short burst of screen interference or
 * as a flying trail, and reports success when a circle around the cursor touches the bubble. Both
 * ways end in Teleport, which tests the reach and then has SpawnNext move the spot. Only the
 * interference way also starts StaySolid, which goes on testing for a while. The two routines
 * share _hasSmashed, so that one teleport smashes once at most. OnStart must have filled the spawn
 * list before a new spot is asked for.
 */
namespace Orvo.Pell;

/// <summary>
/// Teleports a fake cursor to a glitch spot, where it smashes the bubble if that is within reach. The spot then jumps
/// to another of this object's children.
/// </summary>
public sealed class BubblePuzzleController : Component
{
    private const string GlitchParameter = "GlitchBool";
    private const float InterferenceTime = 0.1f;
    private const float DepthBeforeSpot = 0.1f;
    private const float RecoilImpulse = 2;

    [Serialized]
    private Transform _glitch = null!;

    [Serialized]
    private Transform _cursor = null!;

    /// <summary>The radius of the cursor's reach.</summary>
    [Serialized]
    private float _overlapCursorSize = 0.5f;

    [Serialized]
    private Transform _bubble = null!;

    [Serialized]
    private GlitchEffect _glitchPFX = null!;

    [Serialized, SoundGroup]
    private string _interferenceSoundName = "TvSnow";

    /// <summary>For how long after a teleport the cursor can still smash the bubble.</summary>
    [Serialized]
    private float _cursorSolidStateduration = 1;

    [Serialized]
    private ParticleEmitter _trailParticleSystem = null!;

    [Serialized]
    private float _trailSpeed = 30;

    [Serialized]
    private float _minSpawnDistanceFromBubble = 2;

    [Serialized]
    private StateMachine _sequencerFSM = null!;

    [Serialized]
    private string _successEvent = "EVT_BubbleSmashed";

    private readonly Collider2D[] _inReach = new Collider2D[16];
    private List<Transform> _spawnList = [];
    private Transform? _currentSpawn;
    private Vector3 _currentPos;
    private BoxCollider2D _cursorCollider = null!;
    private SpriteRenderer _cursorRenderer = null!;
    private Rigidbody2D _cursorRB = null!;
    private Animator _cursorAnimator = null!;
    private float _savedPFXGlitchValue;
    private float _savedPFXNoiseValue;
    private Routine? _solidState;
    private bool _hasSmashed;

    /// <summary>Has no effect: the puzzle is ready once it has started.</summary>
    public void Init() { }

    public void TeleportCursor() => StartRoutine(GlitchTheScreen());

    /// <summary>Sends the cursor to the spot as a trail of particles.</summary>
    public void StartTrail() => StartRoutine(FlyAsTrail());

    /// <summary>Shows the spot somewhere new: if it can, far from both the bubble and where it was.</summary>
    public void SpawnNext()
    {
        _spawnList.Shuffle();
        // A spot must differ from the last one and lie strictly further than the minimum from both
        // the bubble and _currentPos: with a minimum of 2, one at exactly 2 is refused. If none
        // passes, the first of the shuffled list is taken, which may be close by or the same one
        // again.
        _currentSpawn =
            _spawnList.Find(spawn =>
                spawn != _currentSpawn && IsFar(spawn, _bubble.Position) && IsFar(spawn, _currentPos)
            ) ?? _spawnList[0];
        _glitch.Position = _currentPos = _currentSpawn.Position;
        _glitch.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Puts back what OnStart saved, so it has to run after that; until then both saved values are
    /// 0.
    /// </summary>
    public void RestoreOldTvEffect() =>
        (_glitchPFX.Amount, _glitchPFX.Noise) = (_savedPFXGlitchValue, _savedPFXNoiseValue);

    public override string? Check() => Transform.Children.IsEmpty ? "it needs children as spawn points" : null;

    protected override void OnCreate()
    {
        var cursor = _cursor.SceneObject;
        (_cursorRB, _cursorCollider) = (cursor.Require<Rigidbody2D>(), cursor.Require<BoxCollider2D>());
        (_cursorRenderer, _cursorAnimator) = (cursor.Require<SpriteRenderer>(), cursor.Require<Animator>());
    }

    protected override void OnStart()
    {
        _spawnList = [.. Transform.Children];
        _spawnList.Shuffle();
        // Shows no spot; it gives the first SpawnNext a position to keep clear of.
        _currentPos = _spawnList.Find(spawn => IsFar(spawn, Vector3.Zero))?.Position ?? Vector3.Zero;
        (_savedPFXGlitchValue, _savedPFXNoiseValue) = (_glitchPFX.Amount, _glitchPFX.Noise);
        (_glitchPFX.Amount, _glitchPFX.Noise) = (1, 0);
    }

    private bool IsFar(Transform spawn, Vector3 from) =>
        Vector3.Distance(spawn.Position, from) > _minSpawnDistanceFromBubble;

    private IEnumerable<Wait> GlitchTheScreen()
    {
        (_cursorCollider.Enabled, _glitchPFX.Enabled) = (false, true);
        Audio.Play(_interferenceSoundName);
        // An earlier solid spell must end here, or it could set the animator's flag back to true
        // in the middle of this teleport.
        _solidState?.Stop();
        _cursorAnimator.SetBool(GlitchParameter, false);
        yield return Yielders.Get(InterferenceTime);

        (_cursorCollider.Enabled, _glitchPFX.Enabled) = (true, false);
        Audio.Stop(_interferenceSoundName);
        StartRoutine(Teleport());
        _solidState = StartRoutine(StaySolid());
    }

    private IEnumerable<Wait> FlyAsTrail()
    {
        (_cursorRenderer.Enabled, _cursorRB.IsKinematic) = (false, true);
        var trail = _trailParticleSystem.Transform;
        trail.Position = _cursor.Position;
        _trailParticleSystem.Play();
        yield return Wait.NextFrame;
        yield return trail.MoveTo(_currentPos, Pace.Speed(_trailSpeed)).Eased(Ease.Linear);
        StartRoutine(Teleport());
    }

    private IEnumerable<Wait> Teleport()
    {
        (_hasSmashed, _cursorRenderer.Enabled) = (false, true);
        (_cursor.Position, _cursor.Rotation) = (_glitch.Position - Vector3.UnitZ * DepthBeforeSpot, 0);
        // Measured on arrival, before physics can move the cursor or SpawnNext the spot. The smash
        // itself waits until the body is dynamic, so that the recoil can move it.
        var isHit = ReachesBubble();
        yield return Wait.NextFrame;

        _cursorRB.Type = BodyType.Dynamic;
        if (isHit)
            Smash();
        SpawnNext();
    }

    private IEnumerable<Wait> StaySolid()
    {
        // Each pass waits a frame before it tests, so a bubble that drifts into reach after the
        // arrival still counts. With a duration of zero nothing is tested here.
        for (var time = 0f; time < _cursorSolidStateduration; time += Time.Delta)
        {
            yield return Wait.NextFrame;
            if (ReachesBubble())
                Smash();
        }
        _cursorAnimator.SetBool(GlitchParameter, true);
    }

    private bool ReachesBubble()
    {
        var tip = _cursor.PositionXY + _cursorCollider.Offset;
        var count = Physics.OverlapCircle(tip, _overlapCursorSize, LayerMask.Of(_bubble.SceneObject.Layer), _inReach);
        // The buffer is reused, so entries past the count may be left from an earlier query. The
        // mask narrows the search to the bubble's layer, and the comparison rejects other
        // colliders on it.
        foreach (var collider in _inReach.AsSpan(0, count))
        {
            if (collider.Transform == _bubble)
                return true;
        }
        return false;
    }

    private void Smash()
    {
        if (_hasSmashed)
            return;
        _hasSmashed = true;
        RestoreOldTvEffect();
        // Recoils towards X = 0 from either side: at -3 the impulse is +2, at 3 it is -2.
        _cursorRB.AddImpulse(new Vector2(_cursor.Position.X < 0 ? RecoilImpulse : -RecoilImpulse, 0));
        _sequencerFSM.SendEvent(_successEvent);
    }
}
