/*
 * Runs a sword fight as two coroutines side by side: one compares the fighters' sizes in each
 * frame, the other plays bout after bout with a rest between. In a bout the fighters walk into
 * place, strike and are thrown back. When the guard is the bigger, outside an inverse joust, both
 * approach each other; otherwise he holds a limit and the hero comes to him. _stillWalking links
 * the parts: a bout waits for it to reach zero, and a change of size restarts the bout only while
 * it is above zero.
 */
namespace Orvo.Pell;

/// <summary>A sword fight along a line, in which the guard leaves his post only when he is bigger than the hero.</summary>
public sealed class Joust : Component
{
    private const float Reach = 2 * RoomManager.TileSize;
    private const float HalfTile = RoomManager.TileSize / 2;
    private const float ContactDelay = 0.2f;
    private const int RecoilLayer = 1;

    [Serialized]
    private RpgHero _hero = null!;

    [Serialized]
    private RpgHero _guard = null!;

    [Serialized]
    private float _recuperationTime = 0.5f;

    [Serialized]
    private float _repulseSpeed = 3;

    [Serialized]
    private Transform _leftLimit = null!;

    [Serialized]
    private Transform _rightLimit = null!;

    [Serialized]
    private ShakePreset? _contactShake;

    [Serialized, SoundGroup]
    private string _swordContactSoundGroupName = "Chap04_SwordBreak";

    [Serialized]
    private HitDistance[] _leftHeroHitDistances = [new(), new(), new()];

    [Serialized]
    private HitDistance[] _rightHeroHitDistances = [new(), new(), new()];

    [Serialized]
    private Hook _guardSwordUpEvent = new();

    [Serialized]
    private Hook _guardBiggerFirstTimeEvent = new();

    [Serialized]
    private Hook _strikeEvent = new();

    private float _leftX;
    private float _rightX;
    private Routine? _bouts;
    private int _stillWalking;
    private bool _isGuardBigger;
    private bool _hasGuardBeenBigger;
    private bool _isGuardStopped;
    private bool _isInverse;
    private bool _isPaused;

    /// <summary>Whether the fighters are getting their breath back between two bouts.</summary>
    public bool IsInRecuperation { get; private set; } = true;

    private float HeroX => _hero.Transform.Position.X;
    private float GuardX => _guard.Transform.Position.X;
    /// <summary>
    /// The fighter's own size picks the entry and the opponent's size picks the distance within it.
    /// </summary>
    private float HeroRecoil => _leftHeroHitDistances[(int)_hero.SizeState].Against(_guard);
    private float GuardRecoil => _rightHeroHitDistances[(int)_guard.SizeState].Against(_hero);

    public void Pause()
    {
        if (_isPaused)
            return;

        _isPaused = true;
        // Ends the size check as well as the bout; Begin starts both afresh.
        StopRoutines();
        _hero.Agent.Stop();
        _guard.Agent.ForceIdle();
        if (_hero.GetComponent<ClickerHero>() is { NoMoreEnergy: false })
            _hero.Agent.SetIdle();
    }

    public void Resume()
    {
        if (_isPaused)
            Begin(isInverse: false);
    }

    /// <summary>Fights the other way round, with the guard at the left limit.</summary>
    public void StartInverseJoust() => Begin(isInverse: true);

    /// <summary>
    /// Copies the position once, so moving the transform later has no effect until this is called
    /// again.
    /// </summary>
    public void SetLeftLimit(Transform limit) => _leftX = limit.Position.X;

    public void SetRightLimit(Transform limit) => _rightX = limit.Position.X;

    /// <summary>From now on the guard no longer walks to meet the hero.</summary>
    public void StopGuard() => _isGuardStopped = true;

    protected override void OnStart()
    {
        SetLeftLimit(_leftLimit);
        SetRightLimit(_rightLimit);
        _hero.Agent.SetOrientation(AgentMover.RPGOrientation.Right);
        _guard.Agent.SetOrientation(AgentMover.RPGOrientation.Left);
        Begin(isInverse: false);
    }

    protected override void OnDestroy()
    {
        if (_hero.IsAlive())
            _hero.Agent.Stop();
    }

    private void Begin(bool isInverse)
    {
        StopRoutines();
        _isPaused = false;
        _isInverse = isInverse;
        _stillWalking = 0;
        StartRoutine(SizeCheckCoroutine());
        _bouts = StartRoutine(BoutsCoroutine());
    }

    private IEnumerable<Wait> SizeCheckCoroutine()
    {
        while (true)
        {
            IsInRecuperation = false;
            // The < binds before the !=, so this compares the stored flag with the present sizes
            // and acts only on a change.
            if (_isGuardBigger != _hero.SizeState < _guard.SizeState)
                TurnTables();
            yield return Wait.NextFrame;
        }
    }

    private void TurnTables()
    {
        _isGuardBigger = !_isGuardBigger;
        if (_isGuardBigger && !_hasGuardBeenBigger)
        {
            _hasGuardBeenBigger = true;
            _guardBiggerFirstTimeEvent.Invoke();
        }
        // Once the strike has begun, the bout plays out and the next one picks up the new sizes.
        // The pause check covers a listener of the event above that calls Pause, since no bout may
        // start then.
        if (_stillWalking == 0 || _isPaused)
            return;

        _hero.Agent.ForceIdle();
        _guard.Agent.ForceIdle();
        // The walk under way was chosen for the old sizes, so a new bout replaces it.
        _bouts?.Stop();
        _bouts = StartRoutine(BoutsCoroutine());
    }

    private IEnumerable<Wait> BoutsCoroutine()
    {
        while (true)
        {
            // A count left over from an interrupted bout would keep the next one waiting.
            _stillWalking = 0;
            // Fixed for the whole bout, because the sizes may change before it is read again
            // below.
            var isClash = !_isInverse && _isGuardBigger;
            yield return Wait.For(
                _isInverse ? AssaultCoroutine(_leftX, 1)
                : isClash ? ClashCoroutine()
                : AssaultCoroutine(_rightX, -1)
            );

            // Only a bout in which the guard keeps his post says so, and the size check clears it in the next frame.
            if (!isClash)
                IsInRecuperation = true;
            yield return Yielders.Get(_recuperationTime);
        }
    }

    /// <summary>The guard keeps his post; the hero comes from one side (1 is the right), strikes and bounces off.</summary>
    private IEnumerable<Wait> AssaultCoroutine(float postX, int side)
    {
        // The hero halts two tiles from the post, on the given side, and is later thrown further
        // out on that same side.
        WalkTo(_hero, postX + side * Reach);
        WalkTo(_guard, postX);
        yield return Wait.Until(() => _stillWalking == 0);

        // Runs alongside the strike, so that sound and shake fall 0.2 seconds into it.
        StartRoutine(ContactCoroutine());
        yield return Wait.For(_hero.SwordStrike());
        _strikeEvent.Invoke();
        yield return Throw(_hero, side * HeroRecoil);
    }

    private IEnumerable<Wait> ClashCoroutine()
    {
        Approach();
        yield return Wait.NextFrame;
        yield return Wait.Until(() => !_guard.IsFrozen && _stillWalking == 0);

        StartRoutine(ContactCoroutine());
        // Not waited for: the guard's strike decides when the bout goes on.
        StartRoutine(_hero.SwordStrike());
        yield return Wait.For(_guard.SwordStrike());
        _guardSwordUpEvent.Invoke();
        _strikeEvent.Invoke();

        // Started before the guard's throw and waited for after it, so that both fly back
        // together.
        var heroThrow = Throw(_hero, -HeroRecoil);
        if (_isGuardStopped)
            yield return Throw(_guard, GuardRecoil);
        yield return heroThrow;
    }

    private void Approach()
    {
        if (_isGuardStopped)
        {
            // A stopped guard does not move, so the hero covers the whole distance himself.
            WalkTo(_hero, GuardX - Reach);
            return;
        }

        // Rounds the gap to half tiles and shares what exceeds the reach. Seven tiles apart leaves
        // five, so each walks 2.5 and they meet two tiles apart; at two tiles or less neither
        // moves.
        var gap = Maths.Round((GuardX - HeroX) / HalfTile) * HalfTile;
        var stride = Math.Max(0, gap - Reach) / 2;
        WalkTo(_hero, HeroX + stride);
        WalkTo(_guard, GuardX - stride);
    }

    private void WalkTo(RpgHero fighter, float x)
    {
        var position = fighter.Transform.Position;
        // A fighter already in place is not counted, so the bout does not wait for him.
        if (Maths.Approximately(position.X, x))
            return;

        _stillWalking++;
        fighter.Agent.MoveToPosition(position with { X = x }, true, false, () => _stillWalking--);
    }

    private Routine Throw(RpgHero fighter, float distance)
    {
        var position = fighter.Transform.Position;
        // The sign gives the direction, and the limit on that side stops the throw: from -5, a
        // throw of -3 with the left limit at -6 ends at -6.
        var x = distance < 0 ? Math.Max(position.X + distance, _leftX) : Math.Min(position.X + distance, _rightX);
        return StartRoutine(fighter.Agent.RecoilCoroutine(position with { X = x }, _repulseSpeed, null));
    }

    private IEnumerable<Wait> ContactCoroutine()
    {
        yield return Yielders.Get(ContactDelay);
        Audio.Play(_swordContactSoundGroupName);
        // The guard shows the blow only when he is not the bigger one.
        if (!_isGuardBigger)
            _guard.Agent.Animator?.Play("Recoil", RecoilLayer, 0);
        ShakePostEffectController.Instance?.Shake(_contactShake);
    }

    /// <summary>How many tiles a fighter of one size is thrown back, by the size of his opponent.</summary>
    public sealed class HitDistance
    {
        [Serialized]
        private float[] _nbtiles = [0, 0, 0];

        public float Against(RpgHero opponent) => _nbtiles[(int)opponent.SizeState] * RoomManager.TileSize;
    }
}
