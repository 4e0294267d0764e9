/*
 * Runs the object's life as a state machine: Locked while on sale, Clickable while it pays, Idle
 * while it recharges, Complete once the economy stops. OnClick counts paid clicks up to
 * _maxClicks, then SetIdleState starts a tween whose end calls SetClickableState. Changes of state
 * go through SetState, which clears the count and kills the running recharge. OnStart and OnEnable
 * choose the entry state from the bank, the settings and which visuals are active.
 */
namespace Orvo.Pell;

/// <summary>A room object that is bought, and then pays for a series of clicks after each recharge.</summary>
public sealed partial class ClickerObject : Component
{
    private const float CoinSpread = 0.3f;
    private const float TextSpread = 0.5f;
    private const float SpentBrightness = 0.5f;

    [Serialized]
    private float _idleTime;

    [Serialized]
    private int _maxClicks;

    [Serialized]
    private bool _startOwned;

    [Serialized]
    private bool _allowClicks = true;

    [Serialized]
    private bool _reinitOnEnable;

    [Serialized]
    private SceneObject _normalGao = null!;

    [Serialized]
    private SpriteRenderer? _normalRenderer;

    [Serialized]
    private SpriteRenderer? _optionalShadow;

    [Serialized]
    private Hook _clickEvent = new();

    /// <summary>
    /// Locked is the enum's zero value, so Owned is false until OnStart has chosen a state.
    /// </summary>
    private ClickerState _state;
    private int _nbClicks;
    private float _earningSide = 1;
    private bool _isStarted;
    private SpriteColorEffect? _hsv;
    private Animator? _animator;
    private Tween? _recharge;

    public bool Owned => _state != ClickerState.Locked;
    public bool AllowClicks
    {
        get => _allowClicks;
        set => _allowClicks = value;
    }

    /// <summary>How far the clickable object is whitened, from 0 to 1; its animation drives this.</summary>
    public float WhiteBurnAmount { get; set; }

    /// <summary>Whether it recharges; the room holds this back while it is frozen.</summary>
    public bool EnableCharge
    {
        get;
        // Acts on a recharge already under way; SetIdleState applies the same flag to one that
        // starts later.
        set
        {
            field = value;
            if (value)
                _recharge?.Resume();
            else
                _recharge?.Pause();
        }
    } = true;

    private static ClickerController Bank => ClickerController.Required;

    private bool Pays => _state == ClickerState.Clickable && _allowClicks;

    public void OnClick()
    {
        if (!Pays)
            return;

        var bounds = _normalRenderer?.Bounds ?? Rect.Around(Transform.PositionXY, default);
        var coin = bounds.Center + Chance.InsideUnitCircle * CoinSpread;
        // Alternates between the right and left edge: for a width of 2 and side 1, the text
        // appears 0.5 to 1.5 right of the centre.
        var text =
            bounds.Center + Vector2.UnitX * (_earningSide * bounds.Width / 2 + Chance.Range(-TextSpread, TextSpread));
        // The bank gets the click's index and the last index: with _maxClicks at 3, that is 0, 1,
        // 2 against 2. A refused click is not counted, though it still animates.
        if (Bank.TakeClick(_nbClicks, _maxClicks - 1, coin.WithZ(0), text.WithZ(0)))
        {
            _clickEvent.Invoke();
            _nbClicks++;
        }

        _earningSide = -_earningSide;
        _animator?.SetTrigger("Click");
        if (_nbClicks < _maxClicks)
            return;

        _animator?.SetTrigger("Idle");
        SetIdleState();
    }

    /// <summary>Turns it grey, and lets it recharge.</summary>
    public void SetIdleState()
    {
        SetState(ClickerState.Idle);
        ShowCharge(0);
        _recharge = Tween.Between(this, 0f, 1f, _idleTime, ShowCharge).Eased(Ease.Linear).OnDone(SetClickableState);
        if (!EnableCharge)
            _recharge.Pause();
    }

    public void SetClickableState()
    {
        // A recharge that ends while the object is inactive leaves it Idle; OnEnable then picks
        // its state again.
        if (!SceneObject.IsActive)
            return;

        SetState(ClickerState.Clickable);
        Audio.Play(Bank.ReadyToClickSound);
        _animator?.SetTrigger("Ready");
    }

    protected override void OnCreate()
    {
        _hsv = _normalRenderer?.GetComponent<SpriteColorEffect>();
        _animator = GetComponent<Animator>();
        _priceTextPosition = _priceText?.Transform.LocalPosition ?? default;
    }

    protected override void OnStart()
    {
        _isStarted = true;
        if (Bank.AllBehaviorsStopped)
            Complete();
        else if (_startOwned || _shopRenderer is { SceneObject.IsActiveSelf: false })
            StartUnlocked();
        else
            PutOnSale();
    }

    protected override void OnEnable()
    {
        if (!_isStarted)
            return;

        if (Bank.AllBehaviorsStopped)
            Complete();
        else if (_reinitOnEnable)
            Reinit();
        else if (_normalGao.IsActiveSelf)
            StartUnlocked();
    }

    protected override void OnFrame()
    {
        // Left alone while it recharges, or this would overwrite the brightness that ShowCharge
        // fades in.
        if (Pays)
            _hsv?.Brightness = 1 + WhiteBurnAmount;
    }

    private void StartUnlocked()
    {
        ShowBought(true);
        // Idle is set without SetIdleState, so no recharge starts and the colour stays full.
        SetState(Bank.Enabled ? ClickerState.Clickable : ClickerState.Idle);
        if (Bank.Enabled)
            JumpTo("ReadyToClick");
    }

    private void Complete()
    {
        if (_shopRenderer is { SceneObject.IsActive: true })
            SceneObject.SetActive(false);
        else if (_normalGao.IsActiveSelf)
        {
            SetState(ClickerState.Complete);
            SceneObject.Layer = 0;
            JumpTo("Ready");
        }
    }

    /// <summary>Each state starts a fresh series, in full colour.</summary>
    private void SetState(ClickerState state)
    {
        (_state, _nbClicks) = (state, 0);
        // Otherwise an old recharge could end later and make a locked or completed object
        // clickable.
        _recharge?.Kill();
        ShowCharge(1);
    }

    private void ShowCharge(float charge)
    {
        _hsv?.Saturation = charge;
        // A charge of 0.4 gives a saturation of 0.4 and a brightness of 0.7.
        _hsv?.Brightness = float.Lerp(SpentBrightness, 1, charge);
    }

    private void JumpTo(string animatorState)
    {
        _animator?.Play(animatorState);
        _animator?.Advance(0);
    }
}
