namespace Orvo.Pell;

/// <summary>A bomb whose blast depends on its size, and which is back in its place a while after going off.</summary>
public sealed class RpgBomb : ModifiableObject
{
    private const float BlastRadius = 1.5f * RoomManager.TileSize;
    private const int MostVictims = 9;
    private const float GraceTime = 1;
    private const string WallTag = "Wall";
    private const string BlinkState = "BombBlink";
    private const string IdleState = "BombIdle";

    [Serialized]
    private float _fuseDuration;

    [Serialized]
    private float _blinkAnimMaxSpeed = 5;

    [Serialized]
    private Curve _fuseCurve = null!;

    [Serialized]
    private float _repopDelay;

    [Serialized]
    private LayerMask _explosionMask;

    [Serialized]
    private Transform _explosionTransform = null!;

    [Serialized]
    private ShakePreset?[] _explosionShakes = [];

    [Serialized, SoundGroup]
    private string[] _explosionSounds = [];

    [Serialized]
    private bool _ticTacSoundsEnabled = true;

    [Serialized, SoundGroup]
    private string[] _ticTacSounds = [];

    [Serialized]
    private Hook _ableToBreakExplodeEvent = new();

    [Serialized]
    private Hook _harmlessExplodeEvent = new();

    private readonly Collider2D[] _victims = new Collider2D[MostVictims];
    private Vector2 _spawnPosition;
    private Transform? _spawnParent;
    private Routine? _fuse;
    private BombState _state;
    private float _burnt;
    private int _nextTick;

    public enum BombState
    {
        Idle,
        Fusing,
        Exploded,
    }

    /// <summary>Invoked when it goes off in the hero's hands.</summary>
    public Hook OnExplodeEvent { get; } = new();

    public bool TicTacSoundsEnabled
    {
        get => _ticTacSoundsEnabled;
        set => _ticTacSoundsEnabled = value;
    }

    public override bool IsTied
    {
        get => base.IsTied;
        set
        {
            base.IsTied = value;
            if (value)
                Shadow?.SceneObject.SetActive(false);
        }
    }

    private Animator Animator => field ??= Require<Animator>();

    public void LightTheFuse()
    {
        _fuse?.Stop();
        _fuse = StartRoutine(FuseCoroutine());
    }

    /// <summary>Moves it, and gives whoever pushed it in its last second another one to get away.</summary>
    public override void MoveOneTile(Direction direction)
    {
        base.MoveOneTile(direction);
        if (_state == BombState.Fusing && _burnt > _fuseDuration - GraceTime)
            _burnt -= GraceTime;
    }

    public void Explode()
    {
        StopScale();
        _explosionTransform.SetScaleXY(SizeRatio);
        ShakePostEffectController.Instance?.Shake(_explosionShakes.ElementAtOrDefault((int)SizeState));
        Audio.Play(_explosionSounds.ElementAtOrDefault((int)SizeState));
        SetShown(false);
        Animator.Play(IdleState);
        _explosionTransform.SceneObject.SetActive(true);

        if (IsTied)
            OnExplodeEvent.Invoke();
        else if (SizeState == ModifierState.Shrinked)
            _harmlessExplodeEvent.Invoke();
        else
            BreakSurroundings(breaksWalls: SizeState == ModifierState.Enlarged);
    }

    /// <summary>Makes it whole again, where it is. A fuse that is lit burns on.</summary>
    public void Restore()
    {
        SetInteractive(true);
        Animator.Speed = 1;
        Animator.Play(IdleState);
        _explosionTransform.SetScaleXY(1);
        SetShown(true);
        RestoreScaleInstant();
        _state = BombState.Idle;
    }

    public void PlayTicTacSound()
    {
        if (!_ticTacSoundsEnabled)
            return;

        Audio.Play(_ticTacSounds.ElementAtOrDefault(_nextTick));
        _nextTick = 1 - _nextTick;
    }

    protected override void OnCreate() => (_spawnPosition, _spawnParent) = (Transform.PositionXY, Transform.Parent);

    private IEnumerable<Wait> FuseCoroutine()
    {
        (_burnt, _state) = (0, BombState.Fusing);
        Animator.Play(BlinkState);
        while (_burnt <= _fuseDuration)
        {
            Burn();
            yield return Wait.NextFrame;
        }

        yield return Yielders.Get(_repopDelay);
        Transform.SetParent(_spawnParent);
        Transform.Position = _spawnPosition.WithZ(0);
        Restore();
    }

    private void Burn()
    {
        _burnt += UnfrozenDelta;
        Animator.Speed = IsFrozen ? 0 : _fuseCurve.Evaluate(Maths.Progress(_burnt, _fuseDuration)) * _blinkAnimMaxSpeed;
        if (_burnt <= _fuseDuration)
            return;

        _state = BombState.Exploded;
        SetInteractive(false);
        Animator.Speed = 1;
        Explode();
    }

    private void BreakSurroundings(bool breaksWalls)
    {
        var count = Physics.OverlapCircle(Transform.PositionXY, BlastRadius, _explosionMask, _victims);
        _ableToBreakExplodeEvent.Invoke();
        foreach (var victim in _victims.AsSpan(0, count))
        {
            if (breaksWalls || victim.SceneObject.Tag != WallTag)
                victim.SceneObject.SetActive(false);
        }
    }
}
