/*
 * Holds the player's money and carries out each payment in or out with its sounds, particles and
 * shakes. CollectMoney and TakeClick add, TryToSpend and Spend take away, and both sides end in
 * SetMoney, which keeps the amount within the cap and copies it to a state machine variable. The
 * label is not touched here: the counter notices the new amount on its next frames. The remaining
 * methods pass charge and energy news on to the current room.
 */
using static System.FormattableString;

namespace Orvo.Pell;

/// <summary>The bank of the improved dungeon: it pays for clicks up to a cap, and takes the money back in the shop.</summary>
public sealed partial class ClickerController : Singleton<ClickerController>
{
    /// <summary>
    /// Depth given to pooled coins and texts in place of the caller's Z.
    /// </summary>
    private const float PooledZ = -0.1f;
    private const float CoinSpeed = 10;
    private const int FewestBurstParticles = 3;

    [Serialized]
    private int _clickMoney = 5;

    /// <summary>
    /// Must not be negative, or the clamp in SetMoney throws. At zero nothing can be collected.
    /// </summary>
    [Serialized]
    private int _maxMoney;

    [Serialized]
    private FontMaterial? _redFontMaterial;

    [Serialized]
    private FontMaterial? _defaultFontMaterial;

    [Serialized]
    private Transform _coinDestination = null!;

    [Serialized]
    private string _coinPoolName = "Coins";

    [Serialized]
    private int _textMoneySpriteIndex;

    [Serialized]
    private int _textDollarSpriteIndex = 1;

    [Serialized]
    private string _earningTextsPoolName = "EarningTexts";

    [Serialized]
    private string _moneyAmountVarName = "MoneyAmount";

    [Serialized]
    private string _nbMoneyClicksVarName = "NbMoneyClicks";

    [Serialized]
    private ParticleEmitter _clickFX = null!;

    [Serialized]
    private ParticleEmitter _clickUIFX = null!;

    [Serialized]
    private ShakePreset? _clickShake;

    [Serialized]
    private ShakePreset? _buyShake;

    /// <summary>
    /// Optional: without it TakeClick has no menu to close.
    /// </summary>
    [Serialized]
    private StateMachine? _rpgMenuFSM;

    [Serialized]
    private string _rpgMenuCloseEvent = "EVT_Close";

    [Serialized]
    private string _rpgMenuIsOpenedVarName = "IsOpened";

    [Serialized]
    private float _bonusCoinMinPitch = 0.8f;

    [Serialized]
    private float _bonusCoinMaxPitch = 1.2f;

    [Serialized, SoundGroup]
    private string _bonusCoinSoundName = "Chap04_F2P_BonusCoin";

    [Serialized, SoundGroup]
    private string _bonusCoinLastSoundName = "Chap04_F2P_BonusCoinLast";

    [Serialized, SoundGroup]
    private string _bonusCoinFullSoundName = "Chap04_F2P_MoneyFull";

    [Serialized, SoundGroup]
    private string _buySoundName = "Chap04_F2P_Buy";

    [Serialized, SoundGroup]
    private string _readyToClickSoundName = "Chap04_F2P_SearchReady";

    [Serialized]
    private string _noMoreEnergyEvent = "EVT_NoMoreEnergy";

    [Serialized]
    private string _energyRestoredEvent = "EVT_EnergyRestored";

    [Serialized]
    private string _serialClickerAchievement = "";

    /// <summary>
    /// The achievement is unlocked when the click count equals this number.
    /// </summary>
    [Serialized]
    private int _serialClickerNbClicks = 500;

    /// <summary>
    /// The money really held, as opposed to the shown _currentMoney. Change it through SetMoney, so
    /// that the cap and the state machine's copy stay right.
    /// </summary>
    private int _totalMoney;

    public int ClickMoney => _clickMoney;
    public string ClickValueStr => Invariant($"{_clickMoney}{MoneySpriteTag}");
    public string MoneySpriteTag => Invariant($"<sprite={_textMoneySpriteIndex}>");
    public string DollarSpriteTag => Invariant($"<sprite={_textDollarSpriteIndex}>");
    public FontMaterial? RedFontMaterial => _redFontMaterial;
    public FontMaterial? DefaultFontMaterial => _defaultFontMaterial;
    public string ReadyToClickSound => _readyToClickSoundName;

    /// <summary>Set when the economy is over, so that whatever is still on sale goes away.</summary>
    public bool AllBehaviorsStopped { get; set; }

    /// <summary>
    /// For callers that cannot do without the controller; it throws instead of returning null.
    /// </summary>
    internal static ClickerController Required =>
        Instance ?? throw new InvalidOperationException("The scene has no ClickerController.");

    /// <summary>Adds money, with a flying coin and a rising text. It fails when the money is at the cap.</summary>
    public bool CollectMoney(int amount, Vector3 coinPos, Vector3 textPos)
    {
        // Any room at all is enough. With 98 held, a cap of 100 and an amount of 5, the text says
        // +5, the money becomes 100 and the call succeeds.
        var hasRoom = _totalMoney < _maxMoney;
        var label = Pools.Take(_earningTextsPoolName, textPos with { Z = PooledZ }).FindBelow<TextLabel>();
        label?.Text = hasRoom ? Invariant($"+{amount}{MoneySpriteTag}") : CapText;
        if (hasRoom)
        {
            // The money counts at once, not when the coin lands.
            SetMoney(_totalMoney + amount);
            // The coin goes back to its pool when its flight ends, so nothing else may keep hold
            // of it.
            var coin = Pools.Take(_coinPoolName, coinPos with { Z = PooledZ });
            coin.Transform.MoveTo(_coinDestination.PositionXY, Pace.Speed(CoinSpeed))
                .Eased(Ease.Linear)
                .OnDone(() => Pools.Return(coin));
        }
        else
            Audio.Play(_bonusCoinFullSoundName);
        // Shakes for a refused payment too.
        ShakePostEffectController.Instance?.Shake(_clickShake);
        return hasRoom;
    }

    /// <summary>Pays for one click of a series, whose coins sound higher and higher.</summary>
    public bool TakeClick(int clickNum, int clickMax, Vector3 coinPos, Vector3 textPos)
    {
        // An open menu is closed before the payment is tried, so even a click at the cap closes
        // it. A missing machine or variable counts as closed.
        if (_rpgMenuFSM?.Variables.Find<bool>(_rpgMenuIsOpenedVarName) is { Value: true })
            _rpgMenuFSM.SendEvent(_rpgMenuCloseEvent);
        if (!CollectMoney(_clickMoney, coinPos, textPos))
            return false;

        // Reached only by paid clicks; those refused at the cap are not counted.
        CountClick();
        // The last click of a series has a sound of its own; the others move from the lowest to
        // the highest pitch as clickNum nears clickMax.
        if (clickNum == clickMax)
            Audio.Play(_bonusCoinLastSoundName);
        else
            Audio.Play(
                _bonusCoinSoundName,
                pitch: float.Lerp(_bonusCoinMinPitch, _bonusCoinMaxPitch, Maths.Progress(clickNum, clickMax))
            );
        return true;
    }

    /// <summary>Pays a whole price, or nothing.</summary>
    public bool TryToSpend(int price, Vector3 pos, bool useAlternativeUIFX)
    {
        // A price equal to the money held can be paid.
        if (_totalMoney < price)
            return false;

        Pay(price, useAlternativeUIFX ? _clickUIFX : _clickFX, pos, _buySoundName);
        return true;
    }

    /// <summary>Pays as much of an expense as there is money for, and returns the rest.</summary>
    public int Spend(int expense, Vector3 pos, string? specificSoundName)
    {
        // With nothing to pay from, the whole expense comes back, without sound or particles.
        if (_totalMoney <= 0)
            return expense;

        // With 30 held, an expense of 50 takes 30 and returns 20.
        var paid = Math.Min(_totalMoney, expense);
        Pay(paid, _clickFX, pos, string.IsNullOrEmpty(specificSoundName) ? _buySoundName : specificSoundName);
        return expense - paid;
    }

    public void ObjReadyToClick(ClickerObject obj) => Audio.Play(_readyToClickSoundName);

    /// <summary>
    /// Does nothing when there is no room manager or current room, as do the three methods below.
    /// </summary>
    public void PauseCharge() => RoomManager.Instance?.CurrentRoom?.PauseClickerCharge();

    public void ResumeCharge() => RoomManager.Instance?.CurrentRoom?.ResumeClickerCharge();

    public void SendNoMoreEnergy() => RoomManager.Instance?.CurrentRoomEventsFSM?.SendEvent(_noMoreEnergyEvent);

    public void SendEnergyRestored() => RoomManager.Instance?.CurrentRoomEventsFSM?.SendEvent(_energyRestoredEvent);

    /// <summary>
    /// Moves the shared emitter to the spot but keeps its own depth.
    /// </summary>
    private static void Burst(ParticleEmitter emitter, Vector3 position, int particles)
    {
        emitter.Transform.PositionXY = position.XY;
        emitter.Emit(particles);
    }

    /// <summary>
    /// Does not check the balance; the callers make sure that the amount is covered.
    /// </summary>
    private void Pay(int amount, ParticleEmitter emitter, Vector3 position, string sound)
    {
        // The last digit of the amount sets the size of the burst, with a floor of 3: 47 gives 7
        // particles, while 40 and 12 both give 3.
        Burst(emitter, position, Math.Max(amount % 10, FewestBurstParticles));
        Audio.Play(sound);
        ShakePostEffectController.Instance?.Shake(_buyShake);
        SetMoney(_totalMoney - amount);
    }

    /// <summary>
    /// Clamps to the range from zero to the cap, then copies the clamped amount, not the requested
    /// one, to the state machine if there is one.
    /// </summary>
    private void SetMoney(int amount)
    {
        _totalMoney = Math.Clamp(amount, 0, _maxMoney);
        GetComponent<StateMachine>()?.Variables.Set(_moneyAmountVarName, _totalMoney);
    }

    private void CountClick()
    {
        // The count is kept in the global sequencer's variable, not in this object. If that is
        // missing, clicks go uncounted.
        var clicks = RoomManager.Instance?.GlobalSequencerFSM.Variables.Find<int>(_nbMoneyClicksVarName);
        // Testing for equality after the increment asks for the unlock once, at the 500th click by
        // default, and not on each click after it.
        if (clicks is not null && ++clicks.Value == _serialClickerNbClicks)
            MobileAchievemements.Instance?.UnlockAchievement(_serialClickerAchievement);
    }
}
