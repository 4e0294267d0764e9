/*
 * Turns the drag of a dial into digits of a telephone number. OnBeginDialDrag finds the hole under
 * the pointer, FollowFinger turns the dial each frame, and OnEndDialDrag composes a digit if the
 * hole came near enough to the stop. RunBack then returns the dial to rest, and only after that
 * can a new drag begin. A correct number is noted on release, but its success event waits until
 * the dial is back.
 */
namespace Orvo.Pell;

/// <summary>A rotary dial: a hole that is wound clockwise to the finger stop and let go composes its digit.</summary>
public sealed class DialPhone : Component
{
    private const int HoleCount = 10;
    private const string CorrectionSound = "Drag";

    [Serialized]
    private Camera _cam = null!;

    [Serialized]
    private SceneObject _correctionArrow = null!;

    [Serialized]
    private float _returnToIdleVelocity = 180;

    [Serialized]
    private float _minAngle;

    [Serialized]
    private float _stepAngle;

    [Serialized]
    private float _firstButtonAngle;

    /// <summary>In degrees a second, clockwise being negative: the finger slips out of a dial that is wound faster.</summary>
    [Serialized]
    private float _maxAngularVelocity = 100;

    [Serialized]
    private float _minAngleSound = -10;

    [Serialized]
    private int _nbDeltaHistoryElements = 3;

    [Serialized]
    private string _phoneNumberStr = "741-6093";

    [Serialized]
    private string _achievementNumberStr = "826-4710";

    [Serialized]
    private string _achievementId = "PELMAR_VERNOSCAPE";

    [Serialized]
    private StateMachine _successFSM = null!;

    [Serialized]
    private string? _successEvent;

    [Serialized]
    private string? _validatedDigitEvent;

    [Serialized, SoundGroup]
    private string? _dialWheelClipName;

    [Serialized, SoundGroup]
    private string? _dialWheelBackClipName;

    [Serialized, SoundGroup]
    private string? _dialWheelBackEndClipName;

    [Serialized]
    private TextLabel _textUI = null!;

    [Serialized]
    private string _defaultText = "___-____";

    private DialledNumber _number = null!;
    private TurningSound _sound = null!;
    private int _hole;
    /// <summary>
    /// The turn since the drag began, in degrees and negative when clockwise. RunBack raises it to
    /// 0 again.
    /// </summary>
    private float _globalDeltaAngle;
    private float _previousWantedAngle;
    private bool _controlled;
    /// <summary>
    /// Set from the release until the dial is back at rest.
    /// </summary>
    private bool _forbidControl;
    private bool _canCompose;
    private bool _numberFound;

    private float PointerAngle => (Input.MousePosition - _cam.WorldToScreen(Transform.Position)).Angle;

    /// <summary>
    /// With _minAngle 60 and _stepAngle 30, hole 0 reaches the stop after 60 degrees and hole 3
    /// after 150.
    /// </summary>
    private float TurnToStop => _minAngle + _stepAngle * _hole;

    public void OnBeginDialDrag(bool canCompose)
    {
        if (_forbidControl)
            return;
        _canCompose = canCompose;
        _globalDeltaAngle = 0;
        _previousWantedAngle = PointerAngle;
        // With the first hole at 60 degrees and steps of 30, a pointer at 152 gives 92 / 30 =
        // 3.07, so hole 3.
        _hole = Maths.Round((_previousWantedAngle.NormalizeAngle360() - _firstButtonAngle) / _stepAngle);
        // A grip outside the ten holes leaves the dial uncontrolled, and OnEndDialDrag then
        // ignores the release.
        _controlled = _hole is >= 0 and < HoleCount;
    }

    public void OnEndDialDrag()
    {
        if (!_controlled)
            return;
        _controlled = false;
        _forbidControl = true;
        _sound.Stop();
        Audio.Play(_dialWheelBackClipName);

        var turn = Math.Abs(_globalDeltaAngle);
        // Rounding forgives a release up to about half a step short. With 60 and 30 as above, hole
        // 3 counts at 136 degrees (2.53 rounds to 3) but not at 130 (2.33 rounds to 2).
        if (turn < _minAngle || Maths.Round((turn - _minAngle) / _stepAngle) != _hole)
            return;
        _successFSM.SendEvent(_validatedDigitEvent);
        // Hole 0 is digit 1 and hole 9 is digit 0. Without _canCompose the event above is still
        // sent, but the number stays as it is.
        if (_canCompose)
            Compose((_hole + 1) % HoleCount);
    }

    /// <summary>Erases the last digit.</summary>
    public void OnCorrection()
    {
        Audio.Play(CorrectionSound);
        _number.EraseLast();
        _textUI.Text = _number.Text;
        if (_number.IsEmpty)
            _correctionArrow.SetActive(false);
    }

    public void ResetTelephoneNumber()
    {
        _number.Clear();
        _textUI.Text = _number.Text;
    }

    /// <summary>
    /// The step is a divisor, and the digits are written into the characters of the default text,
    /// so neither can be left to chance.
    /// </summary>
    public override string? Check() =>
        _stepAngle <= 0 ? "stepAngle must be above 0"
        : _defaultText.Length != DialledNumber.TextLength ? "defaultText must have room for seven digits and a dash"
        : null;

    protected override void OnCreate()
    {
        _number = new(_defaultText);
        _sound = new(_dialWheelClipName, _nbDeltaHistoryElements);
    }

    protected override void OnStart() => ResetTelephoneNumber();

    protected override void OnFrame()
    {
        if (_controlled)
            FollowFinger();
        else if (_forbidControl)
            RunBack();
    }

    /// <summary>
    /// Ends a run back at once, so that the dial is at rest and can be gripped when it is enabled
    /// again. A success still waiting for that run back is given up.
    /// </summary>
    protected override void OnDisable()
    {
        _forbidControl = false;
        _numberFound = false;
        Transform.LocalRotation = 0;
    }

    private void FollowFinger()
    {
        var angle = PointerAngle;
        if (Tools.CompareAngle(_previousWantedAngle, angle, out var turn))
        {
            // Once at the stop, the dial stays there until it is let go, even if the finger moves
            // back.
            if (-_globalDeltaAngle >= TurnToStop)
            {
                Audio.Stop(_dialWheelClipName);
                return;
            }
            // The limit is per second, so it is scaled to the frame. A turn below it is not
            // applied, and the pointer is made to let go.
            if (turn < _maxAngularVelocity * Time.Delta)
            {
                InteractionController.Instance?.Drop(triggered: false);
                return;
            }
            // Held at the stop, or one quick frame would carry the dial on to the next hole's mark and lose the digit.
            _globalDeltaAngle = Math.Max(_globalDeltaAngle + turn, -TurnToStop);
            Transform.LocalRotation = _globalDeltaAngle;
            _previousWantedAngle = angle;
        }
        if (_sound.Record(turn))
            _sound.SetAudible(_sound.MeanTurn <= _minAngleSound * _sound.Duration);
    }

    private void Compose(int digit)
    {
        _number.Add(digit);
        _textUI.Text = _number.Text;
        _correctionArrow.SetActive(true);
        if (!_number.IsComplete)
            return;
        // The text is compared with its dash, so the wanted numbers must be written in the same
        // form.
        if (_number.Text == _phoneNumberStr)
        {
            InteractionController.Instance?.SetCursorState(CursorState.Locked);
            // The number stays on show, with the cursor locked, until RunBack sees this flag. Any
            // other full number is wiped at once.
            _numberFound = true;
            return;
        }
        if (_number.Text == _achievementNumberStr)
            MobileAchievemements.Instance?.UnlockAchievement(_achievementId);
        ResetTelephoneNumber();
    }

    private void RunBack()
    {
        // At 180 degrees a second, a dial wound to -90 needs half a second. The rotation is capped
        // at 0, so the last frame cannot overshoot.
        _globalDeltaAngle += Time.Delta * _returnToIdleVelocity;
        Transform.LocalRotation = Math.Min(_globalDeltaAngle, 0);
        if (_globalDeltaAngle <= 0)
            return;
        _forbidControl = false;
        Audio.Stop(_dialWheelBackClipName);
        Audio.Play(_dialWheelBackEndClipName);
        if (!_numberFound)
            return;
        ResetTelephoneNumber();
        InteractionController.Instance?.SetCursorState(CursorState.Unlocked);
        _successFSM.SendEvent(_successEvent);
    }
}
