/*
 * Collects touched keys in _currentShape and judges them once there are as many as the current
 * pattern holds. The toggle handlers lead to Touch, which locks the pad and starts the success or
 * failure routine, and these report to the state machine. _currentShapeIdx picks both the pattern
 * and the result image, and moves on only after a success. Separately, SnapShapeOnKey seats the
 * pieces of the key and reports when all three are in place.
 */
namespace Orvo.Pell;

/// <summary>The phone's pattern lock: three shapes on nine keys, one of which must first be pieced together.</summary>
public sealed class LockScreen : Component
{
    private const float VerdictDuration = 0.5f;
    private const int KeyPieces = 3;
    private const float PieceTurnDuration = 0.2f;
    private const float PieceSpeed = 500;

    /// <summary>The five of the die, the chocolates left in the box, and the crosses of the doodle.</summary>
    private static readonly int[][] Patterns =
    [
        [1, 3, 5, 7, 9],
        [1, 2, 4, 5, 6, 7, 8, 9],
        [1, 5, 6, 7, 8],
    ];

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string? _shapeValidatedEvent;

    [Serialized]
    private string? _codeFailedEvent;

    [Serialized]
    private string? _keyRebuiltEvent;

    [Serialized]
    private CanvasGroup _canvasGroup = null!;

    /// <summary>Keys 1 to 9, row by row from the top left.</summary>
    [Serialized]
    private Toggle[] _codeToggles = [];

    [Serialized]
    private Image[] _resultImages = [];

    [Serialized]
    private Sprite _resultSpriteDefault = null!;

    [Serialized]
    private Sprite _resultSpriteInactive = null!;

    [Serialized]
    private Sprite _resultSpriteFailed = null!;

    [Serialized]
    private ShakePreset? _errorShakePreset;

    [Serialized, SoundGroup]
    private string _clickSound = "Chap06c_Phone_LockCode";

    [Serialized, SoundGroup]
    private string _failedSound = "Chap06c_Phone_LockCodeWrong";

    [Serialized, SoundGroup]
    private string _shapeSuccessSound = "Chap06c_Phone_LockCodeRight";

    [Serialized, SoundGroup]
    private string _lockCodeSuccessSound = "Chap06c_Phone_LockCodeFinished";

    private readonly HashSet<int> _currentShape = [];
    private readonly HashSet<SceneObject> _occupiedKeySlots = [];
    private int _currentShapeIdx;
    /// <summary>
    /// Counts pieces whose move has ended, while _occupiedKeySlots holds a slot from the moment a
    /// piece sets off for it.
    /// </summary>
    private int _seatedPieces;

    private Image Marker => _resultImages[_currentShapeIdx];

    public void OnToggle1Touched(bool state) => Touch(1, state);

    public void OnToggle2Touched(bool state) => Touch(2, state);

    public void OnToggle3Touched(bool state) => Touch(3, state);

    public void OnToggle4Touched(bool state) => Touch(4, state);

    public void OnToggle5Touched(bool state) => Touch(5, state);

    public void OnToggle6Touched(bool state) => Touch(6, state);

    public void OnToggle7Touched(bool state) => Touch(7, state);

    public void OnToggle8Touched(bool state) => Touch(8, state);

    public void OnToggle9Touched(bool state) => Touch(9, state);

    /// <summary>Seats a piece of the broken key in a free slot, out of the pointer's reach.</summary>
    public void SnapShapeOnKey(SceneObject slot, SceneObject shape, float rotationAngle)
    {
        if (!_occupiedKeySlots.Add(slot))
            return;

        shape.Layer = slot.Layer = Layers.IndexOf(Layers.Default);
        shape.Require<Pickable>().RestorePosOnDrop = false;
        var piece = shape.Transform;
        // Parented first, so that a local position of zero is the slot's own and the piece glides
        // into it.
        piece.SetParent(slot.Transform);
        piece.TurnTo(rotationAngle, PieceTurnDuration);
        piece.MoveLocalTo(Vector3.Zero, Pace.Speed(PieceSpeed)).OnDone(OnPieceSeated);
    }

    /// <summary>
    /// Drops a half-entered shape but keeps _currentShapeIdx, so shapes already solved need not be
    /// entered again.
    /// </summary>
    protected override void OnEnable() => ClearPad();

    private void OnPieceSeated()
    {
        // The equality holds just once, at the third piece, so the event goes out a single time.
        if (++_seatedPieces == KeyPieces)
            _fsm.SendEvent(_keyRebuiltEvent);
    }

    private void Touch(int key, bool isOn)
    {
        // A key stays lit until the shape has been judged.
        _codeToggles[key - 1].SetIsOnSilently(true);
        // Touching a lit key reports it as off; it has been lit again above, and the touch counts
        // for nothing.
        if (!isOn || !_currentShape.Add(key))
            return;

        // The count alone decides when to judge: the first pattern waits for five keys. The final
        // key makes no click, as the verdict has its own sound.
        if (_currentShape.Count < Patterns[_currentShapeIdx].Length)
            Audio.Play(_clickSound);
        else
        {
            _canvasGroup.Interactable = false;
            // Compares sets, so the order of touches is free: 9, 7, 5, 3, 1 solves the first shape
            // too.
            StartRoutine(_currentShape.SetEquals(Patterns[_currentShapeIdx]) ? SuccessCoroutine() : FailureCoroutine());
        }
    }

    private IEnumerable<Wait> SuccessCoroutine()
    {
        var isLast = _currentShapeIdx == Patterns.Length - 1;
        Marker.Sprite = _resultSpriteInactive;
        Audio.Play(isLast ? _lockCodeSuccessSound : _shapeSuccessSound);
        _fsm.SendEvent(_shapeValidatedEvent);
        // After the last shape the index stays within Patterns, and the pad stays lit and locked.
        if (isLast)
            yield break;

        // Moves on only after Marker has been changed, since Marker reads the index; ClearPad then
        // resets the next shape's image, not the solved one's.
        _currentShapeIdx++;
        yield return Yielders.Get(VerdictDuration);
        ClearPad();
        _canvasGroup.Interactable = true;
    }

    // The scene gives the pad back, once it has had its say.
    private IEnumerable<Wait> FailureCoroutine()
    {
        Marker.Sprite = _resultSpriteFailed;
        Audio.Play(_failedSound);
        ShakePostEffectController.Instance?.Shake(_errorShakePreset);
        yield return Yielders.Get(VerdictDuration);
        ClearPad();
        _fsm.SendEvent(_codeFailedEvent);
    }

    private void ClearPad()
    {
        foreach (var toggle in _codeToggles)
            toggle.SetIsOnSilently(false);
        _currentShape.Clear();
        Marker.Sprite = _resultSpriteDefault;
    }
}
