/*
 * Counts touches on each piece of a pane and, when a piece breaks, shows its sub-pieces and sends
 * an event. OnFirstBreak reveals the first piece; TouchPiece does the rest, finding a piece's data
 * in the dictionary that OnCreate fills. Both count a scratch in TryToChangeFXStep, which moves
 * the picture filter on to its next step when the count matches. The filter is switched on and off
 * with the renderer's visibility.
 */
namespace Orvo.Pell;

/// <summary>A pane that is broken piece by piece, and cracks the picture more and more while it is in view.</summary>
public sealed class GlassBreaker : Component
{
    private const int TouchesToBreak = 3;

    [Serialized]
    private StateMachine? _fsmController;

    [Serialized]
    private string _breakEvent = "";

    [Serialized]
    private BrokenGlassEffect _brokenFilter = null!;

    [Serialized]
    private BrokenFXStep[] _brokenFXSteps = [];

    [Serialized]
    private GlassPiece[] _pieces = [];

    /// <summary>
    /// Keyed by master piece. A sub-piece can be broken in turn only if it is also listed as a
    /// master piece.
    /// </summary>
    private readonly Dictionary<SceneObject, GlassDesc> _piecesDict = [];
    private int _nbScratches;
    private int _breakFXIdx;

    public void OnFirstBreak()
    {
        _pieces[0].masterPiece.SetActive(true);
        TryToChangeFXStep();
    }

    public void TouchPiece(SceneObject piece)
    {
        // A piece without sub-pieces has nothing to break into, so its touches are not even
        // counted.
        if (!_piecesDict.TryGetValue(piece, out var desc) || desc.subPieces.Length == 0)
            return;
        // From a counter of 0, the first two touches return here and the third breaks the piece.
        if (++desc.touchCounter < TouchesToBreak)
            return;
        TryToChangeFXStep();
        foreach (var subPiece in desc.subPieces)
            subPiece.SetActive(true);
        // The counter stays at its limit, so a further touch would break the piece again; without
        // its collider it should get none.
        piece.GetComponent<Collider2D>()?.Enabled = false;
        _fsmController?.SendEvent(_breakEvent);
    }

    public override string? Check() => _pieces.Length == 0 ? "the pane needs at least one piece" : null;

    protected override void OnCreate()
    {
        foreach (var piece in _pieces)
            _piecesDict[piece.masterPiece] = piece.desc;
        GetComponent<Renderer>()?.VisibilityChanged += isVisible => _brokenFilter.Enabled = isVisible;
    }

    private void TryToChangeFXStep()
    {
        _nbScratches++;
        // Only the next step is compared, and only for equality, so steps must be in rising order
        // of numScratch. With steps at 1 and 3, the first scratch applies one, the second nothing,
        // the third the other. With 4 before 2, the step at 2 would never apply.
        if (_breakFXIdx >= _brokenFXSteps.Length || _brokenFXSteps[_breakFXIdx].numScratch != _nbScratches)
            return;
        var step = _brokenFXSteps[_breakFXIdx++];
        _brokenFilter.Small = step.paramSmall;
        _brokenFilter.Medium = step.paramMedium;
        _brokenFilter.Big = step.paramBig;
    }

    /// <summary>How cracked the picture is from a certain scratch on.</summary>
    public sealed class BrokenFXStep
    {
        [Serialized]
        public int numScratch;

        [Serialized]
        public float paramSmall;

        [Serialized]
        public float paramMedium;

        [Serialized]
        public float paramBig;
    }

    /// <summary>One piece of the pane.</summary>
    public sealed class GlassPiece
    {
        [Serialized]
        public SceneObject masterPiece = null!;

        [Serialized]
        public GlassDesc desc = new();
    }

    /// <summary>How often a piece has been touched, and what appears when it breaks.</summary>
    public sealed class GlassDesc
    {
        /// <summary>
        /// Serialized, so a piece can start part-worn: from 1 it breaks at the second touch.
        /// </summary>
        [Serialized]
        public int touchCounter;

        [Serialized]
        public SceneObject[] subPieces = [];
    }
}
