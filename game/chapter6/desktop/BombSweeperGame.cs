/*
 * A click marks a square, locks the grid and starts GameOverCoroutine, which shows the bomb after
 * a moment and later restores the grid. Its waits read _elapsedTime, which OnFrame advances while
 * _isCounting is set, so losing focus or picking up the bomb holds the round where it is. Focus
 * uses _isInBombState to choose between resuming the count and unlocking the grid. Disabling
 * resets everything unless the bomb has exploded.
 */
namespace Orvo.Pell;

/// <summary>The mine sweeper in which every square is the bomb. The bomb can be carried off while it is shown.</summary>
public sealed class BombSweeperGame : Component, IFocusable
{
    private const float RevealDelay = 0.5f;
    private const int NoticedGameOver = 5;

    [Serialized]
    private BoxCollider2D _gridCollider = null!;

    [Serialized]
    private int _nbSquaresOnWidth = 1;

    [Serialized]
    private int _nbSquaresOnHeight = 1;

    [Serialized]
    private Transform _bombSquare = null!;

    [Serialized]
    private SceneObject _gameOverGao = null!;

    [Serialized]
    private SceneObject _extremeModeGao = null!;

    [Serialized]
    private SceneObject _bombGao = null!;

    [Serialized]
    private float _squareOffset;

    [Serialized]
    private float _restartWait = 3;

    [Serialized]
    private StateMachine? _eventFSM;

    [Serialized]
    private string? _bombSeeEvent;

    [Serialized]
    private ShakePreset? _wrongSquareShakePreset;

    private bool _isInBombState;
    private bool _isCounting;
    private float _elapsedTime;
    private bool _bombInPlace = true;
    private int _nbBombDisplays;
    private bool _bombExplosed;
    private Vector3 _bombLocalPos;

    public SceneObject Gao => SceneObject;

    public void OnGridClick()
    {
        MarkSquareAt(InteractionController.Instance!.CurrentCursorWorldPos.XY);
        _gridCollider.Enabled = false;
        _isInBombState = _isCounting = true;
        _elapsedTime = 0;
        ShakePostEffectController.Instance?.Shake(_wrongSquareShakePreset);
        StartRoutine(GameOverCoroutine());
    }

    public void OnBombPick() => _bombInPlace = _isCounting = false;

    /// <summary>
    /// The count goes on from where it stopped; it does not start over.
    /// </summary>
    public void OnBombDrop() => _bombInPlace = _isCounting = true;

    public void OnBombExplosed()
    {
        _bombExplosed = true;
        // Ends a pending round, so the grid is not restored behind the explosion.
        StopRoutines();
    }

    public void Focus()
    {
        if (_isInBombState)
            _isCounting = _bombInPlace;
        else
            _gridCollider.Enabled = true;
    }

    public void Unfocus() => _gridCollider.Enabled = _isCounting = false;

    public void Reinit()
    {
        // Must come first, or a waiting round could still show the bomb on the restored grid.
        StopRoutines();
        RestoreGrid();
        _bombGao.Transform.LocalPosition = _bombLocalPos;
        _bombInPlace = true;
    }

    protected override void OnCreate() => _bombLocalPos = _bombGao.Transform.LocalPosition;

    protected override void OnEnable() => Focus();

    protected override void OnFrame()
    {
        if (_isCounting)
            _elapsedTime += Time.Delta;
    }

    protected override void OnDisable()
    {
        if (!_bombExplosed)
            Reinit();
    }

    private void MarkSquareAt(Vector2 point)
    {
        var grid = _gridCollider.Bounds;
        // The cell width serves for both axes, so cells must be square. In a grid 8 wide with 8
        // columns, a point (2.3, 5.9) from the corner gives column 2, row 5.
        var squares = (point - grid.Min) / (grid.Width / _nbSquaresOnWidth);
        // A click on the far edge gives 8, which is clamped to 7.
        var column = Math.Clamp(Maths.Floor(squares.X), 0, _nbSquaresOnWidth - 1);
        var row = Math.Clamp(Maths.Floor(squares.Y), 0, _nbSquaresOnHeight - 1);
        _bombSquare.SceneObject.SetActive(true);
        // _squareOffset has to equal the cell width in world units, or the mark drifts from the
        // clicked cell.
        _bombSquare.PositionXY = grid.Min + new Vector2(column + 0.5f, row + 0.5f) * _squareOffset;
    }

    private IEnumerable<Wait> GameOverCoroutine()
    {
        yield return Wait.Until(() => _elapsedTime > RevealDelay);
        ShowGameOver(true);
        // Equality sends the event once, on the fifth showing; Reinit does not reset the count.
        if (++_nbBombDisplays == NoticedGameOver)
            _eventFSM?.SendEvent(_bombSeeEvent);
        // The restart wait is measured from the reveal, not from the click.
        _elapsedTime = 0;

        yield return Wait.Until(() => _bombInPlace && _elapsedTime >= _restartWait);
        RestoreGrid();
    }

    private void RestoreGrid()
    {
        ShowGameOver(false);
        _bombSquare.SceneObject.SetActive(false);
        _gridCollider.Enabled = true;
        _isInBombState = _isCounting = false;
    }

    private void ShowGameOver(bool isOver)
    {
        _extremeModeGao.SetActive(!isOver);
        _bombGao.SetActive(isOver);
        _gameOverGao.SetActive(isOver);
    }
}
