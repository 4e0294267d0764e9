/*
 * Moves an arrow over five slots and opens the advert it ends on. OnFrame calls Step each time
 * _timeToWait has passed, and Step moves _arrowIdx and then the arrow. StopRoulette starts a
 * slowdown of eight slides; an advert is then opened, while on the million one more step runs
 * CheatCoroutine, which drags the arrow to the neighbouring slot. TryToLockArrowOnMillion can stop
 * the arrow before that drag begins. SetUp resets the run at the start and on each later enabling.
 */
namespace Orvo.Pell;

/// <summary>An arrow that runs to and fro over four adverts and a million, and will not stop on the million.</summary>
public sealed class Roulette : Component
{
    private const int MillionIndex = 2;
    private const int LastIndex = 4;

    // One whole trip there and back, so that it comes to rest where it was stopped.
    private const int SlidesToStop = 2 * LastIndex;
    private const float CheatDelay = 0.5f;
    private const float CheatDuration = 0.25f;
    private const float LockedPubDelay = 1;

    [Serialized]
    private float _minArrowWait = 0.2f;

    [Serialized]
    private float _maxArrowWait = 1;

    [Serialized]
    private Curve _slowDownCurve = null!;

    /// <summary>
    /// Indexed by _arrowIdx, so it needs five entries, in the order the arrow visits them.
    /// </summary>
    [Serialized]
    private Image[] _pubs = null!;

    [Serialized]
    private Transform _arrow = null!;

    [Serialized, SoundGroup]
    private string _arrowSlideSound = "Chap04_F2P_ArrowSlide";

    [Serialized, SoundGroup]
    private string _arrowSelectSound = "Chap04_F2P_ArrowSelect";

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string _openPubEvent = "EVT_OpenPub";

    [Serialized]
    private string _rouletteCheatEvent = "EVT_RouletteCheat";

    [Serialized]
    private string _pubGaoVarName = "PubGao";

    [Serialized]
    private StateMachine _plungerSnapFsm = null!;

    [Serialized]
    private string _rouletteMillionEvent = "EVT_MillionConfirmed";

    [Serialized]
    private string _rouletteFailedEvent = "EVT_FailedConfirmed";

    [Serialized]
    private string _roulettePubEvent = "EVT_PubConfirmed";

    /// <summary>By room id.</summary>
    [Serialized]
    private PubResources[] _roomPubs = null!;

    private RouletteState _state;
    private float _waitTime;
    private float _timeToWait;
    private int _arrowIdx = MillionIndex;
    /// <summary>
    /// The slot under the arrow when StopRoulette took effect; it decides between opening and
    /// cheating.
    /// </summary>
    private int _selectedIdx;
    private int _currentNbStopSlides;
    private bool _moveBackwards;
    /// <summary>
    /// True from the start of the cheat, including its delay, until the arrow has landed.
    /// </summary>
    private bool _isSliding;
    private bool _isStarted;
    private SceneObject? _currentPubContainer;

    public enum RouletteState
    {
        Normal,
        SlowDown,
        Cheat,
        Stopped,
    }

    private PubResources CurrentPubs => _roomPubs[RoomManager.Required.CurrentRoom!.Id];
    private float SlotX => _pubs[_arrowIdx].Transform.LocalPosition.X;

    /// <summary>Lets the running arrow slow down, to end on the slot that it is on now.</summary>
    public void StopRoulette()
    {
        // Ignored in the other states, so a repeated call cannot change the chosen slot.
        if (_state == RouletteState.Normal)
            (_selectedIdx, _state) = (_arrowIdx, RouletteState.SlowDown);
    }

    /// <summary>Stops the arrow dead, unless it is already cheating.</summary>
    public void TryToLockArrowOnMillion()
    {
        if (_isSliding)
        {
            _plungerSnapFsm.SendEvent(_rouletteFailedEvent);
            return;
        }

        // In the Cheat state the arrow still rests on the million until the next Step, so a call
        // in that wait confirms the million.
        _state = RouletteState.Stopped;
        if (_arrowIdx != MillionIndex)
            StartRoutine(OpenLockedPubCoroutine());
        _plungerSnapFsm.SendEvent(_arrowIdx == MillionIndex ? _rouletteMillionEvent : _roulettePubEvent);
    }

    public void ActiveSelectedPub()
    {
        _currentPubContainer?.SetActive(false);
        // Uses _arrowIdx rather than _selectedIdx, because a cheat ends one slot away from the
        // selected one.
        _currentPubContainer = CurrentPubs.Containers[_arrowIdx];
        _currentPubContainer.SetActive(true);
        _fsm.Variables.Set(_pubGaoVarName, _currentPubContainer);
        _fsm.SendEvent(_openPubEvent);
    }

    protected override void OnStart()
    {
        _isStarted = true;
        SetUp();
    }

    protected override void OnEnable()
    {
        if (_isStarted)
            SetUp();
    }

    /// <summary>
    /// A cheat cut off here leaves _isSliding set; SetUp clears it on the next enabling.
    /// </summary>
    protected override void OnDisable() => StopRoutines();

    protected override void OnFrame()
    {
        if (_state == RouletteState.Stopped)
            return;

        _waitTime += Time.Delta;
        if (_waitTime < _timeToWait)
            return;

        _waitTime = 0;
        Step();
    }

    private void SetUp()
    {
        (_state, _arrowIdx, _isSliding) = (RouletteState.Normal, MillionIndex, false);
        (_currentNbStopSlides, _waitTime, _timeToWait) = (0, 0, _minArrowWait);
        PlaceArrow(SlotX);
        // Zip stops at the shorter list, so slots without a sprite keep the one they had.
        foreach (var (slot, sprite) in _pubs.Zip(CurrentPubs.Sprites))
            slot.Sprite = sprite;
    }

    private void Step()
    {
        // Turns round at either end before moving: from 4 the arrow goes to 3, from 0 to 1.
        if (_arrowIdx is 0 or LastIndex)
            _moveBackwards = _arrowIdx == LastIndex;
        _arrowIdx += _moveBackwards ? -1 : 1;
        // _arrowIdx is already on the neighbour, while the arrow is still drawn on the million.
        if (_state == RouletteState.Cheat)
        {
            StartRoutine(CheatCoroutine());
            return;
        }

        PlaceArrow(SlotX);
        Audio.Play(_arrowSelectSound);
        if (_state == RouletteState.SlowDown)
            SlowDown();
    }

    private void SlowDown()
    {
        // Stopped on 3 going up, the eight slides run 4, 3, 2, 1, 0, 1, 2, 3.
        if (++_currentNbStopSlides < SlidesToStop)
        {
            var slowness = _slowDownCurve.Evaluate((float)_currentNbStopSlides / SlidesToStop);
            // Where the curve gives 0.5, the wait is 0.2 + 0.5 * 0.8 = 0.6 at the default limits.
            _timeToWait = float.Lerp(_minArrowWait, _maxArrowWait, slowness);
        }
        else if (_selectedIdx == MillionIndex)
            _state = RouletteState.Cheat;
        else
        {
            _state = RouletteState.Stopped;
            ActiveSelectedPub();
        }
    }

    private void PlaceArrow(float x) => _arrow.LocalPosition = _arrow.LocalPosition with { X = x };

    /// <summary>
    /// Sets Stopped before its first wait, so that OnFrame does not call Step again during the
    /// delay.
    /// </summary>
    private IEnumerable<Wait> CheatCoroutine()
    {
        (_state, _isSliding) = (RouletteState.Stopped, true);
        yield return Yielders.Get(CheatDelay);
        Audio.Play(_arrowSlideSound);
        yield return Tween.Between(this, _arrow.LocalPosition.X, SlotX, CheatDuration, PlaceArrow).Eased(Ease.OutSine);
        _isSliding = false;
        _fsm.SendEvent(_rouletteCheatEvent);
        ActiveSelectedPub();
    }

    private IEnumerable<Wait> OpenLockedPubCoroutine()
    {
        yield return Yielders.Get(LockedPubDelay);
        ActiveSelectedPub();
    }

    /// <summary>A room's five slots: their pictures, and the full-screen adverts that they open.</summary>
    public sealed class PubResources
    {
        [Serialized]
        private Sprite[] _pubSprites = [];

        [Serialized]
        private SceneObject[] _pubContainers = [];

        public IReadOnlyList<Sprite> Sprites => _pubSprites;
        public IReadOnlyList<SceneObject> Containers => _pubContainers;
    }
}
