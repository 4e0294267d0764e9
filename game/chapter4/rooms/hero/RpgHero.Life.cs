namespace Orvo.Pell;

// Hearts, and the ways of losing them.
public sealed partial class RpgHero
{
    private const float BlinkDuration = 1;
    private const float BlinkInterval = 0.07f;

    [Serialized]
    private StateMachine? _heroFsm;

    [Serialized]
    private float _repopDelay = 1;

    [Serialized]
    private float _expulsionSpeed = 3;

    [Serialized]
    private string _heroDamagedEvent = "EVT_HeroDamaged";

    [Serialized]
    private string _heroNoDamagedEvent = "EVT_HeroNoDamaged";

    [Serialized]
    private string _heroDeathEvent = "EVT_Death";

    [Serialized]
    private Image[] _lifeHearts = [];

    [Serialized]
    private float _emptyHeartAlpha = 0.4f;

    [Serialized]
    private Hook _deathEvent = new();

    private Routine? _blink;
    private int? _ownLife;

    private bool IsInvincible => _blink is { IsRunning: true };

    /// <summary>Takes a heart, unless he is still blinking from the last hit.</summary>
    public void ApplyDamage()
    {
        if (IsInvincible || _lifeHearts is [])
            return;

        var life = LoseLife();
        foreach (var (index, heart) in _lifeHearts.Index())
            heart.Alpha = index < life ? 1 : _emptyHeartAlpha;

        Agent.ForceIdle();
        if (life > 0)
            _blink = StartRoutine(BlinkCoroutine());
        else
            Dead();
    }

    /// <summary>Takes one from the bound "Life", or, without one, from a count of his own that starts with the hearts.</summary>
    private int LoseLife()
    {
        if (_heroFsm?.Variables.Find<int>("Life") is { } variable)
            return variable.Value = Math.Max(0, variable.Value - 1);

        _ownLife = Math.Max(0, (_ownLife ?? _lifeHearts.Length) - 1);
        return _ownLife.Value;
    }

    /// <summary>Takes a heart and throws him back; it ends when he can be hit again.</summary>
    public IEnumerable<Wait> HitBySpikes(Vector3 hitMove)
    {
        ApplyDamage();
        var push = Transform.MoveTo(Transform.Position + hitMove, Pace.Speed(_expulsionSpeed)).Eased(Ease.OutCubic);
        yield return Wait.For(UnfrozenTweenCoroutine(push));
        yield return Wait.While(() => IsInvincible);
    }

    /// <summary>The bomb in his hands has gone off, which only a shrunk one does harmlessly.</summary>
    public void HitByBomb()
    {
        if (_carried?.SizeState == ModifierState.Shrinked)
            Rooms.CurrentRoomFSM?.SendEvent(_heroNoDamagedEvent);
        else
            ApplyDamage();
        _objectTie?.Detach();
    }

    /// <summary>Hides him for a moment, after which he is back at the given point with a heart less.</summary>
    public void FallInWater(Transform? repopTransform)
    {
        if (repopTransform is not null)
            Transform.Position = repopTransform.Position;
        StartRoutine(RepopCoroutine());
    }

    public void Dead()
    {
        RestoreScaleInstant();
        Rooms.CurrentRoomFSM?.SendEvent(_heroDeathEvent);
        _deathEvent.Invoke();
    }

    private IEnumerable<Wait> RepopCoroutine()
    {
        if (_repopDelay > 0)
        {
            SetShown(false);
            SetInteractive(false);
            yield return Yielders.Get(_repopDelay);
            SetShown(true);
            SetInteractive(true);
        }
        RestoreScaleInstant();
        ApplyDamage();
    }

    private IEnumerable<Wait> BlinkCoroutine()
    {
        var (elapsed, sinceToggle, isShown) = (0f, 0f, false);
        SetShown(false);
        while (elapsed < BlinkDuration || !isShown)
        {
            yield return Wait.NextFrame;
            elapsed += UnfrozenDelta;
            sinceToggle += UnfrozenDelta;
            if (sinceToggle > BlinkInterval)
            {
                (sinceToggle, isShown) = (0, !isShown);
                SetShown(isShown);
            }
        }
        _blink = null;
        Rooms.CurrentRoomFSM?.SendEvent(_heroDamagedEvent);
    }
}
