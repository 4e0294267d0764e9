/*
 * Ties the beat to the game: the sequencer calls StepUpdate, which moves the man, the arrow and
 * the course, then looks for a collision. A hit runs GameOverCoroutine, which ends in RestartGame;
 * the arrow's last step calls GameWin, which stops everything. State gates the beats, and OnEnable
 * and OnDisable add and remove the subscription.
 */
namespace Orvo.Pell;

/// <summary>The side runner: on each beat the obstacles come one step nearer to a man who can only jump.</summary>
public sealed partial class Runner : Component
{
    private const int BeatsBeforeGameOverScreen = 2;
    private const int BeatsOfGameOverScreen = 4;

    [Serialized]
    private SceneObject _gameOverScreen = null!;

    [Serialized]
    private Rigidbody2D _metalPlate = null!;

    [Serialized]
    private int _nbDeathsBeforePartitionChanges = 3;

    [Serialized]
    private StateMachine _runnerFSM = null!;

    [Serialized]
    private string? _runnerWinEventName;

    [Serialized]
    private string? _isWonVarName;

    [Serialized, SoundGroup]
    private string _startSoundName = "Chap05_MiniGameOpened";

    [Serialized, SoundGroup]
    private string _moveStepSoundName = "Chap05_RunnerStep";

    [Serialized, SoundGroup]
    private string _hitSoundName = "Chap05_RunnerHit";

    [Serialized, SoundGroup]
    private string _gameOverSoundName = "Chap05_RunnerGameOver";

    private MiniGameProgress _progress = null!;
    private int _nbDeaths;
    private bool _isStarted;

    public MinigameState State { get; private set; }

    private static TimelineSequencer Beats => TimelineSequencer.Instance!;

    public void StepUpdate(int beatNum)
    {
        if (State != MinigameState.Running)
            return;
        // The man goes first so that a jump asked for since the last beat already protects him on
        // this one. Scroll must precede the collision test, which reads the new _scrollStep.
        StepGuy();
        StepArrow();
        Scroll();
        Audio.Play(_isJumping ? _jumpSoundName : _moveStepSoundName);
        if (!_isJumping && IsObstacleUnderGuy)
            StartRoutine(GameOverCoroutine());
    }

    public void StopGame()
    {
        Beats.onBeat -= StepUpdate;
        StopRoutines();
    }

    /// <summary>
    /// It does not subscribe to the beat, so after StopGame a call to this alone brings no beats
    /// back.
    /// </summary>
    public void RestartGame()
    {
        State = MinigameState.Running;
        _gameOverScreen.SetActive(false);
        _progress.Reset();
        Audio.Play(_startSoundName);
        ResetGuy();
        ResetCourse();
    }

    protected override void OnEnable()
    {
        // Before OnStart there is no _progress to reset, and a game that is won stays won.
        if (!_isStarted || State == MinigameState.Won)
            return;
        Beats.onBeat += StepUpdate;
        RestartGame();
    }

    protected override void OnStart()
    {
        // Eight scoring steps of 1/8 each fill the progress.
        _progress = new MiniGameProgress(SceneObject, 1f / LastArrowStep);
        _arrowInitialPos = _arrow.LocalPosition;
        ConstructPartition();
        Beats.onBeat += StepUpdate;
        Audio.Play(_startSoundName);
        _isStarted = true;
    }

    /// <summary>
    /// Goes round Beats so that a sequencer that is already gone is tolerated.
    /// </summary>
    protected override void OnDisable() => TimelineSequencer.Instance?.onBeat -= StepUpdate;

    private void GameWin()
    {
        State = MinigameState.Won;
        // Set before the event is sent, so whatever the event sets off can read it.
        _runnerFSM.Variables.Set(_isWonVarName, true);
        StopGame();
        _runnerFSM.SendEvent(_runnerWinEventName);
    }

    // Only a player who has got at the button and tried it earns the easy course.
    private void CountDeath()
    {
        // The increment stands last, so a death that fails either test is not counted. With the
        // default 3, the third counted death changes the course, which shows at the next restart.
        if (!_metalPlate.IsKinematic && _firstJumpOccured && ++_nbDeaths >= _nbDeathsBeforePartitionChanges)
            _currentPartition = ChairPartition;
    }

    private IEnumerable<Wait> GameOverCoroutine()
    {
        // Makes StepUpdate ignore the beats that pass during the two waits, 2 + 4 in all.
        State = MinigameState.GameOver;
        Audio.Play(_hitSoundName);
        CountDeath();
        KnockDownGuy();
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsBeforeGameOverScreen));

        Audio.Play(_gameOverSoundName);
        _gameOverScreen.SetActive(true);
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsOfGameOverScreen));

        RestartGame();
    }
}
