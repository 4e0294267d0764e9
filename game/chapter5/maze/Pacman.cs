/*
 * Plays the maze game in time with the music. OnStart builds the maze, places the actors and
 * subscribes StepUpdate, which then drives the game on each beat: cat, cucumber, and then either a
 * catch or a bonus. A catch leads through GameOverCoroutine back to RestartGame, and the last
 * bonus leads to VictoryCoroutine. State gates all of this, so it is set before anything that
 * reads it.
 */
namespace Orvo.Pell;

/// <summary>The maze chase: on each beat a cat steps towards the laser dot, and a cucumber towards the cat.</summary>
public sealed partial class Pacman : Component
{
    private const int BeatsBeforeGameOverScreen = 2;
    private const int BeatsOfGameOverScreen = 4;

    [Serialized]
    private Transform _boardTransform = null!;

    [Serialized]
    private BoxCollider2D _gridCollider = null!;

    [Serialized]
    private ActorData _cat = null!;

    [Serialized]
    private ActorData _cucumber = null!;

    [Serialized]
    private List<BonusData> _bonusList = [];

    [Serialized]
    private SceneObject _victoryScreen = null!;

    [Serialized]
    private string _victoryAnimLoopName = "PacmanWin";

    [Serialized]
    private SceneObject _gameOverScreen = null!;

    [Serialized]
    private StateMachine? _hintStartFsm;

    [Serialized]
    private string? _pacmanEnabledFsmEvent;

    [Serialized]
    private StateMachine _pacmanFSM = null!;

    [Serialized]
    private string? _pacmanWinEvent;

    [Serialized]
    private string? _isWonVarName;

    [Serialized, SoundGroup]
    private string _startSoundName = "Chap05_MiniGameOpened";

    [Serialized, SoundGroup]
    private string _catCrocSoundName = "Chap05_CatCroc";

    [Serialized, SoundGroup]
    private string _catLooseSoundName = "Chap05_CatLoose";

    [Serialized, SoundGroup]
    private string _catWinSoundName = "Chap05_CatWin";

    private Maze _maze = null!;
    private MiniGameProgress _progress = null!;
    private bool _isStarted;

    public MinigameState State { get; private set; }

    private static TimelineSequencer Beats => TimelineSequencer.Instance!;

    public void StepUpdate(int beatNum)
    {
        if (State != MinigameState.Running)
            return;
        StepCat();
        StepCucumber();
        if (_cucumber.Point == _cat.Point)
            StartRoutine(GameOverCoroutine());
        else
            EatBonus();
    }

    public void RestartGame()
    {
        // Comes before ResetCat, because ShowArrow refuses to start unless the game is running.
        State = MinigameState.Running;
        _gameOverScreen.SetActive(false);
        _progress.Reset();
        Audio.Play(_startSoundName);
        ResetCat();
        _cucumber.SceneObject.SetActive(true);
        _cucumber.Reset();
        _bonusList.ForEach(static bonus => bonus.Enabled = true);
    }

    protected override void OnEnable()
    {
        if (State == MinigameState.Won)
        {
            ResumeVictoryDance();
            return;
        }
        if (_hintStartFsm is { SceneObject.IsActive: true })
            _hintStartFsm.SendEvent(_pacmanEnabledFsmEvent);
        // On the first enabling the maze and the progress don't exist yet, and OnStart subscribes
        // by itself; going on would add the handler twice.
        if (!_isStarted)
            return;
        Beats.onBeat += StepUpdate;
        RestartGame();
    }

    protected override void OnStart()
    {
        // Five bonuses give steps of 0.25. The lower bound of 1 avoids a division by zero when
        // there is a single bonus.
        _progress = new MiniGameProgress(SceneObject, 1f / Math.Max(1, _bonusList.Count - 1));
        _maze = new Maze(_boardTransform, Rect.Around(_gridCollider.Offset, _gridCollider.Size));
        // Widened only after the maze has taken the size for its cells, so that the pointer can
        // also hit the margin. A 12 by 9 grid gets a 13 by 10 collider.
        _gridCollider.Size += new Vector2(2 * Maze.Margin);
        _cat.Enter(_maze);
        _cucumber.Enter(_maze);
        _bonusList.ForEach(bonus => bonus.Enter(_maze));
        Beats.onBeat += StepUpdate;
        Audio.Play(_startSoundName);
        _isStarted = true;
    }

    /// <summary>
    /// The sequencer may be gone by now, and removing a handler that a victory has already removed
    /// does nothing.
    /// </summary>
    protected override void OnDisable() => TimelineSequencer.Instance?.onBeat -= StepUpdate;

    // It aims again only when its path has run out, and then dithers one time in two: that is the cat's chance.
    private void StepCucumber()
    {
        if (_cucumber.IsAtPathEnd && (Chance.Range(0, 2) == 1 || !_cucumber.HasPath))
            _cucumber.HeadFor(_cat.Point);
        // The cat has moved by now. If it stepped onto the cucumber, this holds the cucumber in
        // place, so the two can't swap cells unnoticed. Otherwise it clears the flag that Move
        // sets at the end of a path.
        _cucumber.Arrived = _cucumber.Point == _cat.Point;
        _cucumber.Move();
    }

    private void EatBonus()
    {
        if (_bonusList.Find(bonus => bonus.Enabled && bonus.Point == _cat.Point) is not { } eaten)
            return;
        _progress.Score();
        eaten.Enabled = false;
        Audio.Play(_catCrocSoundName);
        if (_bonusList.Exists(static bonus => bonus.Enabled))
            return;
        // Has to come before the victory routine starts, or it would stop that one too. It also
        // ends any reaction of the cat still waiting for a beat.
        StopRoutines();
        StartRoutine(VictoryCoroutine());
    }

    private IEnumerable<Wait> GameOverCoroutine()
    {
        // Stops StepUpdate from acting on the beats that this routine waits for, so the catch is
        // handled once.
        State = MinigameState.GameOver;
        _cucumber.SceneObject.SetActive(false);
        KillCat();
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsBeforeGameOverScreen));

        CatRenderer.Enabled = false;
        _gameOverScreen.SetActive(true);
        Audio.Play(_catLooseSoundName);
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsOfGameOverScreen));

        RestartGame();
    }

    private IEnumerable<Wait> VictoryCoroutine()
    {
        // Set before the drop below, so that a release reported through OnRedDotReleased can't
        // make the cat curious.
        State = MinigameState.Won;
        HideArrow();
        InteractionController.Instance!.Drop(false);
        StopReacting();
        Beats.onBeat -= StepUpdate;
        _pacmanFSM.Variables.Set(_isWonVarName, true);
        _pacmanFSM.SendEvent(_pacmanWinEvent);
        yield return Wait.For(Beats.WaitNextBeat());

        Audio.Play(_catWinSoundName);
        _victoryScreen.SetActive(true);
    }

    private void ResumeVictoryDance()
    {
        _victoryScreen.SetActive(true);
        // Starts from the sequencer's current time instead of from 0, so the dance rejoins the
        // beat.
        _victoryScreen.GetComponent<Animator>()?.PlayAtTime(_victoryAnimLoopName, 0, Beats.GetCurrentBlocTime);
    }
}
