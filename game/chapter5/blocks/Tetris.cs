/*
 * Runs the falling-blocks game on the beats of the timeline. Each beat calls MoveGroupDown, which
 * lowers the piece until it is blocked, then removes full rows and either wins, brings in the next
 * piece or, without room for it, ends the round. The grid decides what fits, State decides whether
 * a beat counts, and completed rows feed both the door and the decor. OnCreate must have built the
 * grid before a round starts.
 */
namespace Orvo.Pell;

/// <summary>The falling blocks: a piece drops one row on each beat, and enough full rows open a door.</summary>
public sealed partial class Tetris : Singleton<Tetris>
{
    private const int BeatsOfGameOverScreen = 7;

    [Serialized]
    private Transform _boardTransform = null!;

    [Serialized]
    private float _blockSizeX = 0.45f;

    [Serialized]
    private float _blockSizeY = 0.39f;

    [Serialized]
    private int _nbBlockWidth = 5;

    [Serialized]
    private int _nbBlockHeight = 9;

    [Serialized]
    private int _nbLinesToWin = 5;

    [Serialized]
    private SceneObject _gameOverScreen = null!;

    [Serialized]
    private StateMachine _tetrisFSM = null!;

    [Serialized]
    private string? _isWonVarName;

    [Serialized, SoundGroup]
    private string _startSoundName = "Chap05_MiniGameOpened";

    [Serialized, SoundGroup]
    private string _stepSoundName = "Chap05_TetrisStep";

    [Serialized, SoundGroup]
    private string _lineOkSoundName = "Chap05_TetrisLineOk";

    [Serialized, SoundGroup]
    private string _gameOverSoundName = "Chap05_TetrisGameOver";

    private BlockGrid _grid = null!;
    private MiniGameProgress _progress = null!;
    private int _nbCompletedLines;
    private bool _isStarted;

    public MinigameState State { get; private set; }

    private static TimelineSequencer Beats => TimelineSequencer.Instance!;

    public void MoveGroupLeft() => Shift(-1);

    public void MoveGroupRight() => Shift(1);

    public void MoveGroupDown(int beatNum)
    {
        if (State != MinigameState.Running || _group is null)
            return;
        Audio.Play(_stepSoundName);
        // A refused move down means that the piece has landed. Rows are counted before the win
        // test, and the next piece comes only if the game goes on.
        if (_grid.TryMove(_group, 0, -1))
            return;

        DeleteFullRows();
        if (_nbCompletedLines >= _nbLinesToWin)
            Win();
        else if (!SpawnNext())
            StartRoutine(GameOverCoroutine());
    }

    /// <summary>Clears the board and leaves it empty.</summary>
    public void StopGame()
    {
        // Also cancels a restart pending in GameOverCoroutine. With _group null afterwards, beats
        // and shifts do nothing until RestartGame.
        StopRoutines();
        DestroyPieces();
    }

    public void RestartGame()
    {
        State = MinigameState.Running;
        _gameOverScreen.SetActive(false);
        _progress.Reset();
        Audio.Play(_startSoundName);
        ResetBoard();
        SpawnStart();
    }

    protected override void OnCreate()
    {
        var blockSize = new Vector2(_blockSizeX, _blockSizeY);
        _grid = new BlockGrid(_boardTransform, _groupContainer, blockSize, _nbBlockWidth, _nbBlockHeight);
        // In the board's space, the default sizes put this 1.125 to the right of the container and
        // 3.705 above it.
        _spawner.PositionXY = _grid.SpawnPosition;
    }

    protected override void OnEnable()
    {
        // The first round is left to OnStart, which creates _progress and subscribes by itself;
        // subscribing here as well would lower pieces twice a beat.
        if (!_isStarted || State == MinigameState.Won)
            return;
        Beats.onBeat += MoveGroupDown;
        RestartGame();
    }

    protected override void OnStart()
    {
        _progress = new MiniGameProgress(SceneObject, 1f / _nbLinesToWin);
        if (_tetrisFSM.Variables.Find<bool>(_isWonVarName) is { Value: true })
            State = MinigameState.Won;
        else
            RestartGame();
        Beats.onBeat += MoveGroupDown;
        _isStarted = true;
    }

    protected override void OnDisable() => TimelineSequencer.Instance?.onBeat -= MoveGroupDown;

    private void Shift(int columns)
    {
        if (_group is not null)
            _grid.TryMove(_group, columns, 0);
    }

    private void DeleteFullRows()
    {
        // One piece can fill several rows, and each call removes just one.
        while (_grid.TryDeleteFullRow())
        {
            Audio.Play(_lineOkSoundName);
            _nbCompletedLines++;
            _progress.Score();
            FillDoor();
        }
    }

    // The event follows when the door has filled.
    private void Win()
    {
        State = MinigameState.Won;
        // OnStart reads this back, so a game already won starts no new round.
        _tetrisFSM.Variables.Set(_isWonVarName, true);
        Beats.onBeat -= MoveGroupDown;
    }

    private void ResetBoard()
    {
        _nbCompletedLines = 0;
        DestroyPieces();
        EmptyDoor();
    }

    private IEnumerable<Wait> GameOverCoroutine()
    {
        State = MinigameState.GameOver;
        Audio.Play(_gameOverSoundName);
        // Leaves _group null, so there is nothing to shift during the game-over screen; the decor
        // keeps its score until RestartGame.
        ResetBoard();
        yield return Wait.For(Beats.WaitNextBeat());

        _gameOverScreen.SetActive(true);
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsOfGameOverScreen));

        RestartGame();
    }
}
