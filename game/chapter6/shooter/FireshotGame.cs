/*
 * Runs the game from one routine that adds up frame time and, when a delay is reached, sends an
 * enemy, fires a shot or ends super fire. Pieces come from pools through Take and go back through
 * Return, and _pieces lists those in play. Enemies and bonuses report back through Instance: a
 * death may drop a bonus, a caught bonus raises the gauge, and a full gauge starts super fire.
 * Launch must come first; Focus and Unfocus then resume and pause the run, while Reinit clears the
 * field.
 */
namespace Orvo.Pell;

/// <summary>The shoot-them-up: it sends enemies, fires the ship's shots, and pays a full gauge with super fire.</summary>
public sealed class FireshotGame : Singleton<FireshotGame>, IFocusable
{
    private const int DeathsPerLifeChange = 3;
    private const int SettledEnemyLife = 3;

    [Serialized]
    private FireshotGauge _gauge = null!;

    [Serialized]
    private FireshotStars _stars = null!;

    [Serialized]
    private FireshotShip _ship = null!;

    [Serialized]
    private Transform _topSpawnRangeRef = null!;

    [Serialized]
    private Transform _bottomOutOfRangeRef = null!;

    [Serialized]
    private string _enemyPool = null!;

    [Serialized]
    private string _bonusPool = null!;

    [Serialized]
    private string _baseProjectilePool = null!;

    [Serialized]
    private Transform _spawnContainer = null!;

    [Serialized]
    private Sprite _explosionSprite = null!;

    [Serialized]
    private SceneObject _superFlammeGao = null!;

    [Serialized]
    private StateMachine? _eventFSM;

    [Serialized]
    private string? _firstFireShotEvent;

    [Serialized]
    private ShakePreset? _enemyDeathShakePreset;

    [Serialized]
    private ShakePreset? _superFireShakePreset;

    [Serialized]
    private EnemyTrajectory _enemyTrajectory = new();

    [Serialized]
    private float _normalFireDelay = 1;

    [Serialized]
    private float _normalFireSpeed = 1.75f;

    [Serialized]
    private int _normalFireDamage = 1;

    [Serialized]
    private int _superFireDamage = 2;

    [Serialized]
    private int _enemyLifePoints = 2;

    [Serialized]
    private float _delayBeetweenEnemySpawns = 1.1f;

    [Serialized]
    private float _bonusSpawnProbability = 0.3f;

    [Serialized]
    private float _bonusSpeed = 1;

    [Serialized]
    private float _superFireDuration = 10;

    [Serialized, SoundGroup]
    private string _laserSoundName = "Chap06c_Comp_ShooterLaser";

    [Serialized, SoundGroup]
    private string _laserImpactSoundName = "Chap06c_Comp_ShooterImpact";

    [Serialized, SoundGroup]
    private string _enemyExplosionSoundName = "Chap06c_Comp_ShooterEnemyExplo";

    [Serialized, SoundGroup]
    private string _bonusCatchSoundName = "Chap06c_Comp_ShooterBonus";

    [Serialized, SoundGroup]
    private string _flamePopSoundName = "Chap06c_Comp_ShooterFlamePop";

    [Serialized, SoundGroup]
    private string _flameLoopSoundName = "Chap06c_Comp_ShooterFlameLoop";

    /// <summary>The enemies, shots and bonuses that are out of their pools.</summary>
    private readonly List<IFocusable> _pieces = [];
    private Routine? _run;
    /// <summary>
    /// This clock and the next two advance only inside RunCoroutine, so a pause freezes them.
    /// </summary>
    private float _elapsedTime;
    private float _fireElapsedTime;
    private float _superFireTime;
    private bool _superFire;
    /// <summary>
    /// Cleared at the first super fire and not set again, so _firstFireShotEvent goes out once in
    /// the component's life.
    /// </summary>
    private bool _isFirstSuperFire = true;
    private bool _isStarted;
    private int _nbDeaths;

    public SceneObject Gao => SceneObject;
    public Sprite ExplosionSprite => _explosionSprite;

    /// <summary>Keeps the game from making any sound or shaking the camera.</summary>
    public bool Mute
    {
        get;
        set
        {
            // PlayEffect only keeps new sounds from starting; the flame loop is already running
            // and has to be stopped here.
            field = value;
            if (_superFire)
                Audio.Stop(_flameLoopSoundName);
        }
    }

    /// <summary>
    /// StopRoutines ends the run, so this turns false on a pause and Focus can start it again.
    /// </summary>
    private bool IsPlaying => _run is { IsRunning: true };
    /// <summary>
    /// Builds a new list at each call, so a piece may leave _pieces while Focus or Unfocus goes
    /// through it.
    /// </summary>
    private IEnumerable<IFocusable> Focusables => [_stars, _gauge, .. _pieces];
    private Vector3 SpawnPosition => _topSpawnRangeRef.Position;
    private float OutOfRangeY => _bottomOutOfRangeRef.Position.Y;

    /// <summary>Starts the first run. From then on, each showing of the game's window starts a fresh one.</summary>
    public void Launch()
    {
        // Lets OnEnable act from now on; before this, showing the window starts nothing.
        _isStarted = true;
        Focus();
    }

    public void Play(bool shipKilled)
    {
        // Each third death sets the life of new enemies to one less or to 3, whichever is more: 5
        // becomes 4, 2 becomes 3. Enemies in flight keep theirs.
        if (shipKilled && ++_nbDeaths % DeathsPerLifeChange == 0)
            _enemyLifePoints = Math.Max(_enemyLifePoints - 1, SettledEnemyLife);
        _ship.Reinit();
        // If the run is still going, a second routine would count time twice.
        if (!IsPlaying)
            _run = StartRoutine(RunCoroutine());
    }

    public void Focus()
    {
        if (!Enabled || IsPlaying)
            return;

        foreach (var focusable in Focusables)
            focusable.Focus();
        if (_superFire)
            PlayEffect(_flameLoopSoundName);
        Play(shipKilled: false);
    }

    public void Unfocus()
    {
        if (!Enabled)
            return;

        StopRoutines();
        foreach (var focusable in Focusables)
            focusable.Unfocus();
        if (_superFire)
            Audio.Stop(_flameLoopSoundName);
    }

    /// <summary>
    /// Leaves _nbDeaths and _enemyLifePoints alone, so they carry over to the next run.
    /// </summary>
    public void Reinit()
    {
        StopRoutines();
        EndSuperFire();
        ReturnAll<IFocusable>();
    }

    public void EnemyDie(Vector3 pos)
    {
        PlayEffect(_enemyExplosionSoundName, _enemyDeathShakePreset);
        // A full gauge means no bonus. Otherwise a draw below _bonusSpawnProbability drops one: at
        // 0.3, a draw of 0.2 does and 0.5 doesn't.
        if (_gauge.IsFull || Chance.Value >= _bonusSpawnProbability)
            return;

        var bonus = Take<FireshotBonus>(_bonusPool, pos);
        (bonus.DestPosY, bonus.Speed) = (OutOfRangeY, _bonusSpeed);
        bonus.StartMove();
    }

    public void CatchBonus(FireshotBonus bonus)
    {
        // A bonus already taken back isn't in _pieces, so a second contact can't raise the gauge
        // twice.
        if (!Return(bonus))
            return;

        _gauge.Increase();
        PlayEffect(_bonusCatchSoundName);
        if (_gauge.IsFull && !_superFire)
            BeginSuperFire();
    }

    public void ReturnEnemy(FireshotEnemy enemy) => Return(enemy);

    public void ReturnProjectile(FireshotProjectile projectile) => Return(projectile);

    public void ReturnBonus(FireshotBonus bonus) => Return(bonus);

    public void DestroyProjectile(FireshotProjectile projectile)
    {
        PlayEffect(_laserImpactSoundName);
        ReturnProjectile(projectile);
    }

    internal void PlayEffect(string sound, ShakePreset? shake)
    {
        PlayEffect(sound);
        if (!Mute)
            ShakePostEffectController.Instance?.Shake(shake);
    }

    protected override void OnEnable()
    {
        if (!_isStarted)
            return;

        // Must come before Focus, which would set the old pieces moving again.
        Reinit();
        Focus();
    }

    protected override void OnStart()
    {
        _ship.SceneObject.SetActive(true);
        _superFlammeGao.Require<FireshotDamage>().SetDamage(_superFireDamage);
    }

    protected override void OnDisable() => Unfocus();

    private IEnumerable<Wait> RunCoroutine()
    {
        while (true)
        {
            _elapsedTime += Time.Delta;
            _fireElapsedTime += Time.Delta;
            _superFireTime += Time.Delta;
            if (_elapsedTime >= _delayBeetweenEnemySpawns)
                SpawnEnemy();
            // Checked before the normal shot. _fireElapsedTime goes on growing during super fire,
            // so with a duration of 10 and a fire delay of 1, a shot leaves in the very frame the
            // flame ends.
            if (_superFire && _superFireTime >= _superFireDuration)
            {
                _superFlammeGao.Require<Animator>().SetTrigger("Hide");
                EndSuperFire();
            }
            if (!_superFire && _fireElapsedTime >= _normalFireDelay)
                Fire();
            yield return Wait.NextFrame;
        }
    }

    private void SpawnEnemy()
    {
        // Starting again from zero drops any overshoot, so a long frame sends one enemy, not
        // several.
        _elapsedTime = 0;
        Take<FireshotEnemy>(_enemyPool, SpawnPosition)
            .StartMove(_enemyTrajectory, SpawnPosition, Chance.Value, OutOfRangeY, _enemyLifePoints);
    }

    private void Fire()
    {
        _fireElapsedTime = 0;
        PlayEffect(_laserSoundName);
        var shot = Take<FireshotProjectile>(_baseProjectilePool, _ship.Transform.Position);
        shot.Set(_normalFireDamage, _normalFireSpeed, SpawnPosition.Y);
        shot.StartMove();
    }

    private void BeginSuperFire()
    {
        // Bonuses still falling could otherwise be caught and raise a gauge that is already full.
        ReturnAll<FireshotBonus>();
        (_superFire, _superFireTime) = (true, 0);
        _superFlammeGao.SetActive(true);
        PlayEffect(_flamePopSoundName, _superFireShakePreset);
        PlayEffect(_flameLoopSoundName);
        if (!_isFirstSuperFire)
            return;

        _isFirstSuperFire = false;
        _eventFSM?.SendEvent(_firstFireShotEvent);
    }

    /// <summary>
    /// Reinit calls this whether or not super fire is on; either way the gauge is marked as not
    /// full, so bonuses can drop again.
    /// </summary>
    private void EndSuperFire()
    {
        _superFire = false;
        _superFlammeGao.SetActive(false);
        Audio.Stop(_flameLoopSoundName);
        _gauge.IsFull = false;
    }

    private void PlayEffect(string sound)
    {
        if (!Mute)
            Audio.Play(sound);
    }

    private T Take<T>(string pool, Vector3 position)
        where T : class, IFocusable
    {
        var piece = Pools.Take(pool, position).Require<T>();
        piece.Gao.Transform.SetParent(_spawnContainer);
        // Being listed is what lets Focus, Unfocus and Return reach the piece; one left out would
        // be refused by Return.
        _pieces.Add(piece);
        return piece;
    }

    /// <summary>Puts a piece back in its pool, unless it is there already, and says whether it did.</summary>
    private bool Return(IFocusable piece)
    {
        // The list decides: a piece may be handed in twice, say caught and then gone from the
        // field, and only the first time reaches the pool.
        if (!_pieces.Remove(piece))
            return false;

        // Reset first: an enemy taken back mid-explosion would otherwise come out of the pool still exploding.
        piece.Reinit();
        Pools.Return(piece.Gao);
        return true;
    }

    private void ReturnAll<T>()
    {
        // FindAll makes a separate list, as Return removes from _pieces and would break a loop
        // over it.
        foreach (var piece in _pieces.FindAll(piece => piece is T))
            Return(piece);
    }

    /// <summary>The sine path down which every enemy comes.</summary>
    public sealed class EnemyTrajectory
    {
        [Serialized]
        private float _amplitude = 1;

        [Serialized]
        private float _frequency = 1;

        [Serialized]
        private float _speed = 1;

        public float Frequency => _frequency;
        public float Speed => _speed;

        /// <summary>
        /// One full swing takes 2π / frequency of fall, about 6.28 at frequency 1. With amplitude 2
        /// the enemy strays at most 2 to either side.
        /// </summary>
        public float GetSinMove(float progress, float shift) => _amplitude * MathF.Sin((progress + shift) * _frequency);
    }
}
