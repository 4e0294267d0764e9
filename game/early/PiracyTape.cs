/*
 * Turns the dropping of a back tape into a row number, and the two row numbers into a yes or no
 * for the state machine. OnStart measures the tapes and reads their starting rows, which the drops
 * then replace. Snap slides the dropped tape into place, and when the slide is done it moves the
 * opposite front tape and writes the result.
 */
namespace Orvo.Pell;

/// <summary>Two tapes of symbols that snap to rows. Each drives the other side's front tape, and the pair shown may be an accepted one.</summary>
public sealed class PiracyTape : Component
{
    private const float SnapSpeed = 1;

    [Serialized]
    private Transform _frontLeftTape = null!;

    [Serialized]
    private Transform _frontRightTape = null!;

    [Serialized]
    private Transform _backLeftTape = null!;

    [Serialized]
    private Transform _backRightTape = null!;

    [Serialized]
    private Transform _refClipDummy = null!;

    [Serialized]
    private int _nbSymbolsByTape = 1;

    [Serialized]
    private SymbolPair[] _acceptedPairs = [];

    [Serialized]
    private StateMachine _linkedFSM = null!;

    [Serialized]
    private string? _resultVar;

    private float _backSymbolHeight;
    private float _clipPosY;
    private float _scaleRatio;
    private int _leftSymbolIndex;
    private int _rightSymbolIndex;

    /// <summary>
    /// Ends a slide that is still running, which would otherwise go on moving the tape against the
    /// drag.
    /// </summary>
    public void OnBeginDragLeftTape() => Tween.KillAll(_backLeftTape);

    public void OnBeginDragRightTape() => Tween.KillAll(_backRightTape);

    public void OnDropLeftTape() => _leftSymbolIndex = Snap(_backLeftTape, _frontRightTape);

    public void OnDropRightTape() => _rightSymbolIndex = Snap(_backRightTape, _frontLeftTape);

    public override string? Check() =>
        _backLeftTape.SceneObject.GetComponent<SpriteRenderer>()?.Sprite is null ? "backLeftTape needs a sprite"
        : _nbSymbolsByTape < 1 ? "a tape needs at least one symbol"
        : null;

    protected override void OnStart()
    {
        var sprite = _backLeftTape.SceneObject.Require<SpriteRenderer>().Sprite!;
        // A sprite 4 high at a scale of 0.5 with 8 symbols gives 4 * 0.5 / 8 = 0.25 a symbol. The
        // left tape is measured for both, so the right one has to match it.
        _backSymbolHeight = sprite.Size.Y * _backLeftTape.LocalScale.Y / _nbSymbolsByTape;
        _clipPosY = _refClipDummy.Position.Y;
        _scaleRatio = _frontRightTape.LocalScale.Y / _backLeftTape.LocalScale.Y;
        // Needs the height and the clip position set above. With both rows known from the start, a
        // pair can be judged after only one tape has been dropped.
        _leftSymbolIndex = RowOf(_backLeftTape);
        _rightSymbolIndex = RowOf(_backRightTape);
    }

    /// <summary>
    /// With symbols 0.5 high, a tape 1.3 above the clip is 2.6 rows up, which rounds to row 3.
    /// </summary>
    private int RowOf(Transform tape) => Maths.Round((tape.Position.Y - _clipPosY) / _backSymbolHeight);

    /// <summary>Slides a back tape to its nearest row, and returns that row.</summary>
    private int Snap(Transform back, Transform front)
    {
        var row = RowOf(back);
        var y = _backSymbolHeight * row;
        back.MoveLocalYTo(y, Pace.Speed(SnapSpeed))
            .Eased(Ease.OutCubic)
            .OnDone(() =>
            {
                // The front tape follows in its own scale: row 3 of 0.5 is a Y of 1.5, which a
                // ratio of 2 makes 3. The result is written after each finished slide, so it can
                // turn false again.
                front.LocalPosition = front.LocalPosition with { Y = y * _scaleRatio };
                _linkedFSM.Variables.Set(_resultVar, _acceptedPairs.Any(IsShown));
            });
        return row;
    }

    private bool IsShown(SymbolPair pair) => pair.leftIdx == _leftSymbolIndex && pair.rightIdx == _rightSymbolIndex;

    /// <summary>A row of each back tape, counted by how far the tape has been slid upwards.</summary>
    public sealed class SymbolPair
    {
        [Serialized]
        public int leftIdx;

        [Serialized]
        public int rightIdx;
    }
}
