/*
 * Handles the hero's exhaustion and recovery. SetNoMoreEnergy empties the gauge, pauses him and
 * starts a red blink; each OnClick then adds a share of energy, and the click that fills the gauge
 * calls Recover, which undoes this and sets him walking after a short delay. NoMoreEnergy is the
 * state that ties these together, and SetExhausted changes it along with the hand and any object
 * tied to him. The room is told of both turns.
 */
namespace Orvo.Pell;

/// <summary>Makes the hero run on energy: walking drains it, and when it is gone he must be clicked back to life.</summary>
public sealed partial class ClickerHero : Component
{
    private const float BlinkDuration = 0.2f;
    private const float ResumeDelay = 0.5f;
    private const float CollectTextSpread = 0.3f;

    [Serialized]
    private SpriteRenderer _normalRenderer = null!;

    [Serialized]
    private AgentMover _agent = null!;

    [Serialized]
    private int _collectAmount = 3;

    [Serialized]
    private Color _blinkColor;

    [Serialized]
    private ShakePreset? _clickShake;

    [Serialized]
    private ShakePreset? _noMoreEnergyShake;

    [Serialized]
    private Transform _dummyIndicator = null!;

    [Serialized]
    private float _indicatorOffsetY;

    [Serialized]
    private Transform _handIndicator = null!;

    [Serialized]
    private string _energyUpPoolName = "EnergyUpTexts";

    [Serialized]
    private float _energyUpMaxPitch = 1.5f;

    [Serialized]
    private float _gaugeClickIncrement = 0.2f;

    [Serialized, SoundGroup]
    private string _energyUpSoundName = "Chap04_F2P_EnergyUp";

    [Serialized, SoundGroup]
    private string _energyOutSoundName = "Chap04_F2P_EnergyOut";

    [Serialized, SoundGroup]
    private string _energyFullSoundName = "Chap04_F2P_EnergyFull";

    [Serialized, SoundGroup]
    private string _collectCoinSoundName = "Chap04_F2P_HeroCoin";

    /// <summary>
    /// Built at the first exhaustion, then rewound and restarted for later ones.
    /// </summary>
    private Tween? _redBlink;

    /// <summary>
    /// Turned off during a gradual refill, which would otherwise compete with clicks.
    /// </summary>
    public bool ClickingEnable { get; set; } = true;

    /// <summary>True from when the energy runs out until clicks have filled the gauge again.</summary>
    public bool NoMoreEnergy { get; private set; }

    /// <summary>Whether a hand invites clicks while he is out of energy.</summary>
    public bool ShowHandIndicator
    {
        get;
        // The initial true goes straight to the backing field, so this setter, and with it
        // _handIndicator, is not touched during construction.
        set
        {
            field = value;
            _handIndicator.SceneObject.SetActive(value && NoMoreEnergy);
        }
    } = true;

    private Vector2 Center => _normalRenderer.Bounds.Center;

    public void SetNoMoreEnergy()
    {
        ShakePostEffectController.Instance?.Shake(_noMoreEnergyShake);
        Audio.Play(_energyOutSoundName);
        // Looping back and forth, it runs until Recover rewinds it.
        _redBlink ??= _normalRenderer.TintTo(_blinkColor, BlinkDuration).Eased(Ease.InQuad).Looping(backAndForth: true);
        _redBlink.Restart();
        // Clicks must start from an empty gauge, even if the caller has not drained it.
        SetGauge(0);
        SetExhausted(true);
        _agent.Pause(0);
        _agent.PlayAnimation(Animator.Hash("Scared"));
        _agent.Animator?.Advance(0);
        ClickerController.Instance?.SendNoMoreEnergy();
    }

    /// <summary>Gives an exhausted hero a little energy back.</summary>
    public void OnClick()
    {
        // Clicks count only during an exhaustion, so they cannot top up a hero who can still walk.
        if (!ClickingEnable || !NoMoreEnergy)
            return;

        // The indicator is placed first, because the rising text is taken at its position and
        // attached to it.
        _dummyIndicator.PositionXY = Center + Vector2.UnitY * _indicatorOffsetY;
        Pools.Take(_energyUpPoolName, _dummyIndicator.Position).Transform.SetParent(_dummyIndicator);
        // The pitch follows the gauge before this click: 1 when empty, and 1.2 at 0.4 with the
        // default maximum of 1.5.
        Audio.Play(_energyUpSoundName, pitch: float.Lerp(1, _energyUpMaxPitch, _gaugeValue));
        // With the default 0.2, five clicks fill an empty gauge.
        SetGauge(_gaugeValue + _gaugeClickIncrement);
        ShakePostEffectController.Instance?.Shake(_clickShake);
        GetComponent<Animator>()?.SetTrigger("Click");
        // Repeated float additions may end just short of 1, so an exact comparison could cost an
        // extra click.
        if (Maths.Approximately(_gaugeValue, 1))
            Recover();
    }

    /// <summary>Picks up a few coins where he stands.</summary>
    public void Collect()
    {
        var text = Center + Vector2.UnitX * Chance.Range(-CollectTextSpread, CollectTextSpread);
        // At the cap the call returns false and the coin sound is left out. Without a controller
        // in the scene, Required throws.
        if (ClickerController.Required.CollectMoney(_collectAmount, Center.WithZ(0), text.WithZ(0)))
            Audio.Play(_collectCoinSoundName);
    }

    private void Recover()
    {
        // Clears the state first, so further clicks are ignored during the delay before he walks.
        SetExhausted(false);
        Audio.Play(_energyFullSoundName);
        _redBlink?.Rewind();
        // He is sent on only if he is still paused and allowed to move.
        if (_agent is { IsPaused: true, canMove: true })
            StartRoutine(ResumeCoroutine());
        ClickerController.Instance?.SendEnergyRestored();
    }

    private void SetExhausted(bool isExhausted)
    {
        NoMoreEnergy = isExhausted;
        // Shown only if the hand is also wanted; the ShowHandIndicator setter applies the same two
        // conditions from its side.
        _handIndicator.SceneObject.SetActive(isExhausted && ShowHandIndicator);
        // The search includes inactive objects. Without a tied object, the arms and the tie are
        // left alone.
        if (SceneObject.FindBelow<ObjectTie>(includeInactive: true) is not { IsTied: true } tie)
            return;

        // An RpgHero on the same object is required only once something is tied to him. His arms
        // come down as the object is hidden and go up again with it.
        Require<RpgHero>().ShowArmsRaised(!isExhausted);
        if (isExhausted)
            tie.HideObject();
        else
            tie.ShowObject();
    }

    private IEnumerable<Wait> ResumeCoroutine()
    {
        // Leaves half a second between the recovery and his next step.
        yield return Yielders.Get(ResumeDelay);
        _agent.Resume();
    }
}
