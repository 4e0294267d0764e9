namespace Orvo.Pell;

/// <summary>A keypad. It judges an entry as long as the right number, and clears a wrong one after a moment.</summary>
public class DigitalCode : Component
{
    private const float ResetDelay = 0.5f;

    [Serialized]
    private string? _rightNumber = "8069";

    [Serialized]
    private TextLabel _textUI = null!;

    [Serialized, SoundGroup]
    private string _keySound = "";

    [Serialized, SoundGroup]
    private string _keySuccessSound = "";

    [Serialized]
    private StateMachine? _fsm;

    /// <summary>The variable that holds the right number, when none is given here.</summary>
    [Serialized]
    private string? _rightNumberVariableName;

    [Serialized]
    private string? _rightNumberEvent;

    [Serialized]
    private string? _wrongNumberJustDetectedEvent;

    [Serialized]
    private string? _wrongNumberEvent;

    /// <summary>Makes every entry wrong until the right number is set.</summary>
    [Serialized]
    private bool _waitInitialization;

    public string? RightNumber
    {
        get => _rightNumber;
        set => (_rightNumber, _waitInitialization) = (value, false);
    }

    protected string CurrentNumber
    {
        get;
        set => _textUI.Text = field = value;
    } = "";

    protected bool DisabledKeys { get; set; }

    public virtual void AddNumber(int num)
    {
        if (DisabledKeys)
            return;

        CurrentNumber += num;
        if (CurrentNumber.Length == _rightNumber?.Length)
            Evaluate();
        else
            PlayKeySound();
    }

    /// <summary>For keys that are no digits, and do nothing.</summary>
    public void OtherKeyPressed() { }

    public virtual void Evaluate()
    {
        if (_waitInitialization || CurrentNumber != _rightNumber)
        {
            StartRoutine(ResetCoroutine());
            return;
        }

        Audio.Play(_keySuccessSound is "" ? _keySound : _keySuccessSound);
        SendVerdict(isRight: true);
    }

    protected override void OnStart() => StartRoutine(StartCoroutine());

    // Hiding the keypad ends the routine that would have given its keys back.
    protected override void OnEnable()
    {
        if (DisabledKeys)
            Clear();
    }

    protected void Clear() => (CurrentNumber, DisabledKeys) = ("", false);

    protected void PlayKeySound() => Audio.Play(_keySound);

    protected void SendVerdict(bool isRight) => Send(isRight ? _rightNumberEvent : _wrongNumberEvent);

    protected void Send(string? eventName) => _fsm?.SendEvent(eventName);

    private IEnumerable<Wait> StartCoroutine()
    {
        Clear();
        yield return Wait.NextFrame;
        if (string.IsNullOrEmpty(_rightNumber))
            RightNumber = _fsm?.Variables.Find<string>(_rightNumberVariableName)?.Value;
    }

    private IEnumerable<Wait> ResetCoroutine()
    {
        PlayKeySound();
        DisabledKeys = true;
        Send(_wrongNumberJustDetectedEvent);
        yield return Yielders.Get(ResetDelay);
        Clear();
        SendVerdict(isRight: false);
    }
}
