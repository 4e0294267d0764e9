/*
 * Keeps the hero's energy as a fraction of a capacity in seconds and shows it as the width of a
 * bar. OnFrame is the motor: it drains quickly, refills gradually or charges for walking, in that
 * order of precedence. The public methods mostly set the flags, fraction and capacity that it
 * works from. When walking finds the gauge empty, control passes to SetNoMoreEnergy.
 */
namespace Orvo.Pell;

// The energy gauge, which holds a number of seconds of walking.
public sealed partial class ClickerHero
{
    /// <summary>
    /// Seconds of energy lost per second of a forced drain: a full bar of 15 seconds is gone in
    /// 0.75 seconds.
    /// </summary>
    private const float FullDrainRate = 20;
    private const int MostEnlargements = 4;

    [Serialized]
    private Transform _energyGauge = null!;

    [Serialized]
    private float _gaugeTimeToEmpty = 15;

    [Serialized]
    private float _smallGaugeTimeToEmpty = 6;

    [Serialized]
    private float _refillSpeed = 1;

    [Serialized, SoundGroup]
    private string _refillSoundName = "Chap04_F2P_EnergyRefill";

    [Serialized]
    private StateMachine? _fsm;

    [Serialized]
    private string _energyEnlargeCountVarName = "EnergyEnlargeCount";

    /// <summary>
    /// Fraction from 0 to 1; times _capacity it gives the seconds of walking left.
    /// </summary>
    private float _gaugeValue = 1;
    /// <summary>
    /// Seconds that a full gauge lasts. It divides in Use, so it must be above zero.
    /// </summary>
    private float _capacity;
    private int _enlargeCount;
    private bool _isRefilling;
    private bool _isDraining;

    /// <summary>Whether walking uses energy.</summary>
    public bool EmptyingEnable { get; set; } = true;

    public void SetFullEnergy() => SetGauge(1);

    /// <summary>Fills the gauge, at once or gradually. Only clicks end an exhaustion.</summary>
    public void Refill(bool instant)
    {
        // A gradual refill only starts here; OnFrame carries it on and calls back with instant set
        // once the gauge is full.
        _isRefilling = !instant;
        // Walking costs nothing and clicks are ignored until a gradual refill is over.
        EmptyingEnable = ClickingEnable = instant;
        if (instant)
        {
            Audio.Stop(_refillSoundName);
            SetFullEnergy();
        }
        else
            Audio.Play(_refillSoundName);
    }

    public IEnumerable<Wait> RefillCoroutine()
    {
        Refill(instant: false);
        // The flag is cleared by OnFrame, so the wait lasts as long as the gauge takes to fill.
        yield return Wait.While(() => _isRefilling);
    }

    /// <summary>Runs the gauge down quickly, so that he stops at his next step.</summary>
    public void EmptyGauge() => _isDraining = true;

    /// <summary>Changes the small bar for the large one, keeping the seconds that are left.</summary>
    public void SwapEnergyBar()
    {
        // Must come before the capacity changes. Half of a 6-second bar is 3 seconds, which
        // becomes 3 / 15 = 0.2 of the large one.
        SetGauge(_gaugeValue * _capacity / _gaugeTimeToEmpty);
        _capacity = _gaugeTimeToEmpty;
    }

    public void SetEnlargeStep(int step)
    {
        // A step outside 1 to 4 is ignored, leaving count and capacity as they were.
        if (step is < 1 or > MostEnlargements)
            return;

        SetEnlargeCount(step);
        // Each step is worth one more large bar: step 2 gives 30 seconds with the default of 15.
        _capacity = _gaugeTimeToEmpty * step;
        Refill(instant: true);
    }

    /// <summary>
    /// The first enlargement only changes the small bar for one large bar, then fills it gradually
    /// from the seconds left.
    /// </summary>
    public void EnergyBarFirstEnlarge()
    {
        SetEnlargeCount(_enlargeCount + 1);
        SwapEnergyBar();
        Refill(instant: false);
    }

    public void EnlargeEnergyBar()
    {
        SetEnlargeStep(_enlargeCount + 1);
        Refill(instant: false);
    }

    /// <summary>
    /// The hero starts on the small bar, with the gauge full.
    /// </summary>
    protected override void OnCreate() => _capacity = _smallGaugeTimeToEmpty;

    protected override void OnFrame()
    {
        if (_isDraining)
        {
            Use(FullDrainRate * Time.Delta);
            // The drain ends at zero without exhausting him; that happens in the walking branch,
            // the next time he moves.
            _isDraining = _gaugeValue > 0;
        }
        else if (_isRefilling)
        {
            SetGauge(_gaugeValue + _refillSpeed * Time.Delta);
            if (_gaugeValue >= 1)
                Refill(instant: true);
        }
        else if (EmptyingEnable && !NoMoreEnergy && _agent is { IsMoving: true, IsPaused: false })
        {
            Use(Time.Delta);
            // With an empty gauge he still keeps going while the cursor is in a special state. No
            // interaction controller counts as the default cursor.
            if (_gaugeValue <= 0 && InteractionController.Instance?.GetCursorState() is null or CursorState.Default)
                SetNoMoreEnergy();
        }
    }

    private void Use(float seconds) => SetGauge(_gaugeValue - seconds / _capacity);

    /// <summary>
    /// Keeps the fraction within 0 to 1 and the bar's width equal to it, so changes to the gauge
    /// should come through here.
    /// </summary>
    private void SetGauge(float value)
    {
        _gaugeValue = Maths.Clamp01(value);
        _energyGauge.SetScaleX(_gaugeValue);
    }

    /// <summary>
    /// Mirrors the count into the state machine, if there is one.
    /// </summary>
    private void SetEnlargeCount(int count)
    {
        _enlargeCount = count;
        _fsm?.Variables.Set(_energyEnlargeCountVarName, count);
    }
}
