/*
 * Runs scripted games in one endless coroutine, started by Play. Each round waits for Paused to
 * clear, lays the nine symbols on the cells of the next partition, shows them one at a time and
 * then lets physics drop them. The next round needs SymbolsReturned to be set from outside and
 * _resetDelay seconds without a fall or a drop by hand. After ActiveBallBehavior, new rounds put
 * the symbols on the ball layer, and balls dropped by hand can pass through the box.
 */
namespace Orvo.Pell;

/// <summary>Plays noughts and crosses against itself, always to a draw, and drops the symbols after each game.</summary>
public sealed class TicTacToe : Component
{
    private const int Side = 3;
    private const int GridsPerRemark = 5;
    private const float DelaySpread = 0.05f;

    /// <summary>The cell of each move of each game. Cells count row by row from the bottom left.</summary>
    private static readonly int[][] Partitions =
    [
        [0, 4, 2, 1, 7, 3, 5, 8, 6],
        [6, 8, 4, 2, 5, 3, 1, 7, 0],
        [4, 6, 8, 0, 3, 5, 7, 1, 2],
    ];

    /// <summary>In order of play, beginning with a cross.</summary>
    [Serialized]
    private Pickable[] _symbols = [];

    [Serialized]
    private SceneObject _grid = null!;

    [Serialized]
    private Collider2D _transfertBoxCollider = null!;

    [Serialized]
    private float _symbolOffset = 1.32f;

    [Serialized]
    private float _delayBeetweenSymbols = 0.3f;

    [Serialized]
    private float _waitBeforeFalling = 1;

    [Serialized]
    private float _resetDelay = 3;

    [Serialized]
    private float _baseGravityScale = 1;

    [Serialized]
    private float _deltaGravityScale = 0.25f;

    [Serialized]
    private Sprite _greenCross = null!;

    [Serialized]
    private Sprite _redCross = null!;

    [Serialized]
    private Sprite _greenCircle = null!;

    [Serialized]
    private Sprite _redCircle = null!;

    [Serialized, Layer]
    private int _symbolLayer;

    [Serialized, Layer]
    private int _symbolBallLayer;

    [Serialized]
    private int _symbolSortingOrder = 2;

    [Serialized]
    private ShakePreset? _gridShake;

    [Serialized]
    private StateMachine _eventFsm = null!;

    [Serialized]
    private string? _duringTicTacEvent;

    [Serialized]
    private string _firstBallTouched = null!;

    [Serialized]
    private string? _symbolFsmVariable;

    [Serialized, SoundGroup]
    private string _gridPopSoundName = "Chap06c_Comp_TicTacToePop";

    [Serialized, SoundGroup]
    private string _gridDepopSoundName = "Chap06c_Comp_TicTacToeDraw";

    [Serialized, SoundGroup]
    private string _symbolPopSoundName = "Chap06c_Comp_TicTacToeSymbolPop";

    /// <summary>
    /// When the symbols last fell or one was last let go by hand, whichever is later.
    /// </summary>
    private double _settlingSince;
    private int _partitionIdx;
    private float _symbolDepth;
    private int _nbGridPlayed;
    private bool _activeBallBehavior;

    /// <summary>Cleared when the symbols fall. The next game waits until the scene has gathered them and set it.</summary>
    public bool SymbolsReturned { get; set; } = true;

    /// <summary>Holds back the next game.</summary>
    public bool Paused { get; set; }

    /// <summary>
    /// The loop has no end of its own: one call serves for all games, and a second would run
    /// another loop over the same symbols.
    /// </summary>
    public void Play() => StartRoutine(PlayCoroutine());

    /// <summary>Turns the symbols into balls, for good.</summary>
    public void ActiveBallBehavior()
    {
        // The balls answer contacts at once, but their layer changes only when the next grid is
        // laid out.
        _activeBallBehavior = true;
        foreach (var symbol in _symbols)
            symbol.Require<Ball>().Enabled = true;
    }

    public void OnPickSymbol() =>
        _eventFsm.Variables.Set(_symbolFsmVariable, InteractionController.Instance?.CurrentPickable);

    /// <summary>A ball let go by hand passes through the box, until the scene restores the collision.</summary>
    public void OnDropSymbol(SceneObject pieceObj)
    {
        _settlingSince = Time.Now;
        IgnoreBox(pieceObj, true);
    }

    public void RestoreCollisionWithTransfertBox(SceneObject pieceObj) => IgnoreBox(pieceObj, false);

    /// <summary>
    /// LayOutGrid reads one move per symbol from a partition of nine, so a tenth symbol would run
    /// past its end.
    /// </summary>
    public override string? Check() => _symbols.Length == Side * Side ? null : "it needs nine symbols";

    /// <summary>
    /// Place gives this one depth to all the symbols, whatever depth the others had in the scene.
    /// </summary>
    protected override void OnCreate() => _symbolDepth = _symbols[0].Transform.LocalPosition.Z;

    private static bool IsCross(int move) => move % 2 == 0;

    private IEnumerable<Wait> PlayCoroutine()
    {
        while (true)
        {
            // Tested only between games: one that has begun goes on to its fall even if Paused is
            // set.
            yield return Wait.While(() => Paused);
            AnnounceGrid();
            LayOutGrid();
            foreach (var symbol in _symbols)
            {
                yield return Wait.Seconds(_delayBeetweenSymbols + Chance.Range(-DelaySpread, DelaySpread));
                PopUp(symbol);
            }
            yield return Yielders.Get(_waitBeforeFalling);
            DropSymbols();
            // Each drop by hand moves _settlingSince forward, so a player who keeps playing with
            // the symbols puts off the next grid.
            yield return Wait.Until(() => SymbolsReturned && Time.Now - _settlingSince > _resetDelay);
        }
    }

    private void AnnounceGrid()
    {
        if (_activeBallBehavior)
            _eventFsm.SetState(_firstBallTouched);
        else if (_nbGridPlayed == GridsPerRemark)
        {
            // The increment below counts the coming grid as the first of the next five, so the
            // event is sent before grids 6, 11, 16 and so on.
            _nbGridPlayed = 0;
            _eventFsm.SendEvent(_duringTicTacEvent);
        }
        _nbGridPlayed++;
    }

    private void LayOutGrid()
    {
        ShowGrid(true, _gridPopSoundName);
        foreach (var (move, symbol) in _symbols.Index())
        {
            symbol.SceneObject.Layer = _activeBallBehavior ? _symbolBallLayer : _symbolLayer;
            symbol.DefaultSprite = IsCross(move) ? _greenCross : _greenCircle;
            symbol.GetComponent<TicTacToePiece>()?.ResetBumpVelocity();
            // Taken out of the simulation before it is placed, so that it hangs in its cell until
            // DropSymbols.
            Suspend(symbol.Require<Rigidbody2D>());
            Place(symbol.Transform, Partitions[_partitionIdx][move]);
        }
        _partitionIdx = (_partitionIdx + 1) % Partitions.Length;
    }

    private void Suspend(Rigidbody2D body)
    {
        body.Simulated = false;
        (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
        // With the defaults the scale lies between 0.75 and 1.25, so that the symbols do not all
        // fall at one pace.
        body.GravityScale = _baseGravityScale + Chance.Range(-_deltaGravityScale, _deltaGravityScale);
    }

    private void Place(Transform symbol, int cell)
    {
        // Cell 5 gives column 5 % 3 - 1 = 1 and row 5 / 3 - 1 = 0, the right end of the middle
        // row; cell 4 lies at the grid's origin.
        symbol.LocalPosition = (new Vector2(cell % Side - 1, cell / Side - 1) * _symbolOffset).WithZ(_symbolDepth);
        symbol.LocalRotation = 0;
        symbol.LocalScale = Vector3.One;
    }

    private void PopUp(Pickable symbol)
    {
        symbol.SceneObject.SetActive(true);
        symbol.SortingOrder = _symbolSortingOrder;
        // A ball let go by hand in the last round may still ignore the box, so each game begins
        // with the collision restored.
        RestoreCollisionWithTransfertBox(symbol.SceneObject);
        Audio.Play(_symbolPopSoundName);
    }

    private void DropSymbols()
    {
        ShowGrid(false, _gridDepopSoundName);
        foreach (var (move, symbol) in _symbols.Index())
        {
            symbol.Require<Rigidbody2D>().Simulated = true;
            symbol.DefaultSprite = IsCross(move) ? _redCross : _redCircle;
        }
        // Must be cleared before PlayCoroutine begins its wait, which would otherwise take the
        // value left from the previous round for this one.
        SymbolsReturned = false;
        _settlingSince = Time.Now;
    }

    private void ShowGrid(bool isShown, string sound)
    {
        _grid.SetActive(isShown);
        Audio.Play(sound);
        ShakePostEffectController.Instance?.Shake(_gridShake);
    }

    private void IgnoreBox(SceneObject symbol, bool isIgnored)
    {
        // Does nothing until the symbols are balls. Triggers are passed over, as it is the solid
        // collider that the box would stop.
        if (
            _activeBallBehavior && symbol.GetComponents<Collider2D>().Find(collider => !collider.IsTrigger) is { } solid
        )
            Physics.IgnoreCollision(solid, _transfertBoxCollider, isIgnored);
    }
}
