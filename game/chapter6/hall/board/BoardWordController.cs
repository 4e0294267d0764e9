namespace Orvo.Pell;

/// <summary>The hanging title board: each letter in a slot weighs it down, and each that leaves lets it rise.</summary>
public sealed class BoardWordController : Singleton<BoardWordController>
{
    private const string SwayParameter = "Blend";
    private const int FirstPartLetters = 6;

    // The letter after the first part is the last straw: the board plunges.
    private const int PlungeLetters = FirstPartLetters + 1;
    private const int PlungeSteps = 5;
    private const float PlungeSpeedFactor = 10;

    /// <summary>How much faster the board rises for each further default letter released at once.</summary>
    private const float SpeedFactorPerLetter = 6f / 14;

    [Serialized]
    private Transform _rootTransform = null!;

    /// <summary>The parent of the default letters, which start fixed to the board.</summary>
    [Serialized]
    private Transform _letterGroup = null!;

    [Serialized]
    private Collider2D _letterVCollider = null!;

    [Serialized]
    private Transform _letterSlotsParent = null!;

    [Serialized]
    private string _startLetterEvent = "EVT_Click";

    [Serialized]
    private int _nbSlots = 8;

    [Serialized, SoundGroup]
    private string _snapSound = "LetterSnap";

    [Serialized]
    private float _moveStepHeight = 0.2f;

    [Serialized]
    private float _moveSpeed = 1;

    [Serialized]
    private SceneObject _letterLSlot = null!;

    [Serialized]
    private StateMachine _sequencerFSM = null!;

    [Serialized]
    private string _firstTitlePartEvent = "EVT_FirstTitlePart";

    [Serialized]
    private string _allLettersOKEvent = "EVT_AllLettersOK";

    /// <summary>True for an empty slot. One that is not listed is empty too.</summary>
    private readonly Dictionary<SceneObject, bool> _slotDict = [];
    private bool _letterVLinked = true;
    private Animator? _animator;
    private int _nbSnappedLetters;

    /// <summary>Whether the first part of the title has been reached.</summary>
    private bool _commented;
    private float _rootPosY;
    private Tween? _boardTweener;

    public float MoveStepHeight => _moveStepHeight;

    /// <summary>Setting it moves the board, and tells the scene when the title has come far enough.</summary>
    public int NbSnappedLetters
    {
        get => _nbSnappedLetters;
        set
        {
            if (value > _nbSnappedLetters && value <= _nbSlots)
                WeighDown(value);
            else
                Lighten(value);
            _nbSnappedLetters = value;
        }
    }

    public bool IsSlotEmpty(SceneObject slot) => _slotDict.GetValueOrDefault(slot, true);

    public void AddLetterToSlot(SceneObject slot)
    {
        if (!IsSlotEmpty(slot))
            return;
        _slotDict[slot] = false;
        NbSnappedLetters++;
    }

    public void RemoveLetterFromSlot(SceneObject slot)
    {
        _slotDict[slot] = true;
        DecrementSnappedLetters();
    }

    public void StartSnap() => Audio.Play(_snapSound);

    public void DecrementSnappedLetters() => NbSnappedLetters--;

    /// <summary>Counts the slots that have a child, without moving the board.</summary>
    public void RefreshNbSnappedLetters()
    {
        _nbSnappedLetters = 0;
        foreach (var slot in _letterSlotsParent.Children)
        {
            if (slot.Children.IsEmpty)
                continue;
            _slotDict[slot.SceneObject] = false;
            _nbSnappedLetters++;
        }
    }

    public void RemoveADefaultLetter() => Lift(1, 1);

    /// <summary>Releases the default letters that are still fixed, and rises by as many steps.</summary>
    public void RemoveAllDefaultLetters()
    {
        _letterGroup.SetParent(_rootTransform);
        var released = 0;
        foreach (var letter in _letterGroup.Children.ToArray())
        {
            if (letter.SceneObject.GetComponent<Rigidbody2D>() is not { IsKinematic: true })
                continue;
            letter.SceneObject.SendEvent(_startLetterEvent);
            released++;
        }
        Lift(released, 1 + (released - 1) * SpeedFactorPerLetter);
    }

    public void RemoveVLetter() => _letterVLinked = false;

    public void ProgressiveStart(float duration) => RampSway(0, 1, duration);

    public void ProgressiveStop(float duration) => RampSway(1, 0, duration);

    protected override void OnStart() => StartRoutine(Settle());

    private IEnumerable<Wait> Settle()
    {
        _nbSnappedLetters = 0;
        yield return Wait.NextFrame;
        _animator = GetComponent<Animator>();
        _rootPosY = _rootTransform.Position.Y;
    }

    private void WeighDown(int letters)
    {
        if (letters == PlungeLetters)
        {
            _commented = true;
            Lower(PlungeSteps, PlungeSpeedFactor);
            SwitchVCollider(true);
            return;
        }

        if (letters == FirstPartLetters)
            AnnounceFirstPart();
        else if (letters == _nbSlots)
            _sequencerFSM.SendEvent(_allLettersOKEvent);
        Lower(1, 1);
    }

    private void Lighten(int letters)
    {
        if (letters == FirstPartLetters && _commented)
        {
            SwitchVCollider(false);
            Lift(PlungeSteps, PlungeSpeedFactor);
        }
        else
            Lift(1, 1);
    }

    private void AnnounceFirstPart()
    {
        if (_commented || !IsSlotEmpty(_letterLSlot))
            return;
        _commented = true;
        _sequencerFSM.SendEvent(_firstTitlePartEvent);
    }

    private void SwitchVCollider(bool isOn)
    {
        if (_letterVLinked)
            _letterVCollider.Enabled = isOn;
    }

    private void Lower(float moveCoeff, float speedCoeff) => Lift(-moveCoeff, speedCoeff);

    private void Lift(float moveCoeff, float speedCoeff)
    {
        _rootPosY += _moveStepHeight * moveCoeff;
        _boardTweener?.Kill();
        _boardTweener = _rootTransform.MoveLocalYTo(_rootPosY, Pace.Speed(_moveSpeed * speedCoeff)).Eased(Ease.Linear);
    }

    private void RampSway(float from, float to, float duration) =>
        Tween.Between(this, from, to, duration, sway => _animator?.SetFloat(SwayParameter, sway));
}
