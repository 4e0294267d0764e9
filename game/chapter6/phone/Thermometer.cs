/*
 * Keeps a current step and moves a fill level towards that step's value. The buttons go through
 * SetStep, which tells the state machine, places the cursors and calls MoveGauge; ActiveBoost
 * calls MoveGauge alone. MoveGauge settles the target and replaces the running tween, whose ticks
 * go through Climb to Fill and whose end sends the step's own event. OnCreate sets the starting
 * value that OnStart draws.
 */
namespace Orvo.Pell;

/// <summary>The thermostat: buttons choose one of four steps, and a boost carries the highest on to a fifth.</summary>
public sealed class Thermometer : Component
{
    private const int HighestChosenStep = 3;
    private const int OverheatedStep = 4;

    [Serialized]
    private GaugeElements[] _gaugeElements = [];

    [Serialized]
    private TemperatureStep[] _steps = [];

    [Serialized]
    private int _defaultStep = 1;

    [Serialized]
    private float _speed = 0.1f;

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string _temperatureStepVariable = "TemperatureStep";

    [Serialized]
    private string _stepChangeEvent = "EVT_TemperatureStepChange";

    [Serialized]
    private string _temperatureWarningEvent = "EVT_TemperatureWarning";

    [Serialized, SoundGroup]
    private string _buttonClickSound = "Chap06c_Phone_Home_SmallButton";

    private float _currentVal;
    private int _currentStep;
    private Tween? _tween;
    private bool _boosted;
    private bool _warningSent;

    /// <summary>
    /// A negative _defaultStep reads as step 0; SetStep lets no other negative in.
    /// </summary>
    private TemperatureStep Step => _steps[Math.Max(_currentStep, 0)];
    private int ChosenStep => Math.Clamp(_currentStep, 0, HighestChosenStep);
    /// <summary>
    /// Taken from the first two steps and used for the others as well: values of 0.2 and 0.4 give
    /// 0.1.
    /// </summary>
    private float HalfStep => (_steps[1].Value - _steps[0].Value) / 2;

    public void Increase()
    {
        Audio.Play(_buttonClickSound);
        // At step 3 or 4 the button only clicks, as it takes a boost to get from 3 to 4.
        if (_currentStep < HighestChosenStep)
            SetStep(_currentStep + 1, instant: false);
    }

    public void Decrease()
    {
        Audio.Play(_buttonClickSound);
        // ChosenStep counts the overheated step as 3, so going down from 4 leads to 2. From 0 this
        // asks for -1, which SetStep turns away.
        SetStep(ChosenStep - 1, instant: false);
    }

    public void SetStep(int step, bool instant)
    {
        if (step is < 0 or > OverheatedStep)
            return;

        _currentStep = step;
        // Set before the event, so that whoever answers it reads the new step.
        _fsm.Variables.Set(_temperatureStepVariable, step);
        _fsm.SendEvent(_stepChangeEvent);
        PlaceCursors();
        MoveGauge(instant);
    }

    public void ActiveBoost(bool state)
    {
        if (state == _boosted)
            return;

        _boosted = state;
        MoveGauge(instant: false);
    }

    public void Pause() => _tween?.Pause();

    public void Resume() => _tween?.Resume();

    public override string? Check() =>
        _steps.Length != OverheatedStep + 1 || _defaultStep > OverheatedStep || _gaugeElements is []
            ? "it needs a gauge and five steps, the default among them"
            : null;

    protected override void OnCreate()
    {
        _currentStep = _defaultStep;
        _currentVal = Step.Value;
    }

    protected override void OnStart()
    {
        Fill(_currentVal);
        PlaceCursors();
    }

    private void PlaceCursors()
    {
        // The first gauge's tube and cursor column serve for all. A tube with Y -50 and height 100
        // puts a value of 0.2 at -30. When overheated, the cursor stays at step 3.
        var tube = _gaugeElements[0].Image.RectTransform.Rect;
        var x = _gaugeElements[0].Cursor.AnchoredPosition.X;
        foreach (var gauge in _gaugeElements)
            gauge.Cursor.AnchoredPosition = new Vector2(x, tube.Y + _steps[ChosenStep].Value * tube.Height);
    }

    private void MoveGauge(bool instant)
    {
        // Two tweens at once would both write the fill level, so the old one goes first.
        _tween?.Kill();
        // From step 3 up, the boost alone decides: on means 4, off means 3. Below that the step
        // stays, and the boost adds half a step to the target.
        if (_currentStep >= HighestChosenStep)
            _currentStep = _boosted ? OverheatedStep : HighestChosenStep;
        var target = Step.Value + (_boosted && _currentStep < HighestChosenStep ? HalfStep : 0);
        if (instant)
        {
            Fill(target);
            AnnounceStep();
        }
        else
            _tween = Tween
                .Between(this, _currentVal, target, Pace.Speed(_speed), Climb)
                .Eased(Ease.Linear)
                .OnDone(AnnounceStep);
    }

    private void Climb(float value)
    {
        Fill(value);
        // The warning goes out once in the component's life, when a boosted climb reaches step 3's
        // value. With evenly spaced steps, a boost at step 2 stops half a step short of it.
        if (!_boosted || _warningSent || value < _steps[HighestChosenStep].Value)
            return;

        _warningSent = true;
        _fsm.SendEvent(_temperatureWarningEvent);
    }

    private void Fill(float value)
    {
        _currentVal = value;
        foreach (var gauge in _gaugeElements)
            gauge.Image.FillAmount = value;
    }

    private void AnnounceStep() => _fsm.SendEvent(Step.Event);

    /// <summary>How full the gauge is at a step, and the event sent when it gets there.</summary>
    public sealed class TemperatureStep
    {
        [Serialized]
        private float _value;

        [Serialized]
        private string? _event;

        internal float Value => _value;
        internal string? Event => _event;
    }

    /// <summary>One gauge: an image filled from the bottom, and the mark beside the chosen step.</summary>
    public sealed class GaugeElements
    {
        [Serialized]
        private Image _image = null!;

        [Serialized]
        private RectTransform _cursor = null!;

        internal Image Image => _image;
        internal RectTransform Cursor => _cursor;
    }
}
