/*
 * Runs a contest over a line whose progress is the normalized time of an animator state. Once the
 * line is a quarter full, ProgressionCoroutine sends the Glitch to attack whenever he is available
 * and not held, through an event to _finalLineFSM. OnGlitchCollidesWithLine answers his hit: it
 * judges the step, rewinds the animator and starts ReturnCoroutine, which makes him available
 * again after a rest. The loop ends at full progress, but only in a frame in which he cannot
 * attack.
 */
namespace Orvo.Pell;

/// <summary>
/// A progress line, filled from right to left by its animator, that the Glitch keeps knocking back. A hit that comes
/// late enough wins a step, and the line never again falls below that step.
/// </summary>
public sealed class FinalLine : Component
{
    private const float FirstAttackProgress = 0.25f;

    [Serialized]
    private float _lineSpeed = 1;

    [Serialized]
    private Phase[] _phases = [];

    [Serialized]
    private float _failStepDuration = 15;

    [Serialized]
    private DifficultyData[] _difficultyData = [];

    [Serialized]
    private StateMachine _eventFSM = null!;

    [Serialized]
    private string? _eventOnTransfertOK;

    [Serialized]
    private StateMachine _finalLineFSM = null!;

    [Serialized]
    private string? _glitchReturnEvent;

    [Serialized]
    private string? _glitchAttackEvent;

    [Serialized]
    private string _glitchInPositionVar = null!;

    [Serialized]
    private string _glitchShakeDurationVar = "ShakeDuration";

    [Serialized]
    private Transform _fakeLineMask = null!;

    [Serialized]
    private ParticleEmitter _lineBreakFX = null!;

    [Serialized]
    private Transform _glitchTarget = null!;

    [Serialized]
    private ShakePreset? _collisionShake;

    [Serialized, SoundGroup]
    private string _glitchHitLineSoundName = "Chap06c_Comp_GlitchHitLine";

    private Animator _animator = null!;
    private float _spriteWidth;
    private int _stepIdx;
    /// <summary>
    /// Seconds spent since SetDifficulty last ran. It grows only once the line has passed its first
    /// quarter.
    /// </summary>
    private float _stepDuration;
    private int _stepDifficultyIdx;

    /// <summary>Whether the player holds the Glitch, who cannot attack meanwhile.</summary>
    public bool IsPicked { get; set; }
    public bool GlitchIsAvailable { get; set; } = true;
    public int PhaseIdx { get; private set; }

    private float Progress => _animator.CurrentState(0).NormalizedTime;
    private Phase CurrentPhase => _phases[PhaseIdx];
    private Step CurrentStep => CurrentPhase.Steps[_stepIdx];

    public void OnGlitchCollidesWithLine()
    {
        // Read first, because the Play call below rewinds the animator and with it Progress.
        var reached = Progress;
        // A hit at or below the threshold wins nothing. If the step has also lasted longer than
        // _failStepDuration, the difficulty moves on by one entry, up to the last.
        if (reached > CurrentStep.ValidationThreshold)
            ValidateStep();
        else if (_stepDuration > _failStepDuration)
            SetDifficulty(Math.Min(_stepDifficultyIdx + 1, _difficultyData.Length - 1));

        // Read after ValidateStep, which may have moved to the next step. If a step of value 0.2
        // is won at 0.7 and the next has value 0.5, the line falls back to 0.5, not 0.2.
        var kept = CurrentStep.Value;
        _animator.Play(_animator.CurrentState(0).NameHash, 0, kept);
        _finalLineFSM.SendEvent(_glitchReturnEvent);
        Audio.Play(_glitchHitLineSoundName);
        ShakePostEffectController.Instance?.Shake(_collisionShake);
        SprayLostStretch(kept, reached);
        StartRoutine(ReturnCoroutine());
    }

    /// <summary>
    /// Stops a ReturnCoroutine as well, so a Glitch who was still resting does not become available
    /// by himself.
    /// </summary>
    public void Stop() => StopRoutines();

    /// <summary>
    /// The first phase, its first step and the first difficulty level are read by index without a
    /// further test.
    /// </summary>
    public override string? Check() =>
        _phases is [] || _phases.Any(phase => phase.Steps is []) || _difficultyData is []
            ? "it needs a difficulty level, and phases that each have a step"
            : null;

    protected override void OnCreate() => _animator = Require<Animator>();

    protected override void OnStart()
    {
        StartHint();
        _spriteWidth = _fakeLineMask.SceneObject.Require<SpriteMask>().Sprite!.Size.X;
        _animator.Speed = _lineSpeed;
        SetDifficulty(0);
        StartRoutine(ProgressionCoroutine());
    }

    private IEnumerable<Wait> ProgressionCoroutine()
    {
        yield return Wait.While(() => Progress < FirstAttackProgress);
        while (true)
        {
            _stepDuration += Time.Delta;
            // The attack goes before the end: a full line wins only while he is away or held.
            if (GlitchIsAvailable && !IsPicked)
                LaunchAttack();
            else if (Progress >= 1)
                break;
            yield return Wait.NextFrame;
        }
        _eventFSM.SendEvent(_eventOnTransfertOK);
        Stop();
    }

    private IEnumerable<Wait> ReturnCoroutine()
    {
        var isInPosition = _finalLineFSM.Variables.Find<bool>(_glitchInPositionVar);
        // If the variable is not found, the comparison of null with false fails and the wait is
        // over at once.
        yield return Wait.While(() => isInPosition?.Value == false);
        // The hit has already been judged, so the rest follows the level that it led to.
        yield return Yielders.Get(_difficultyData[_stepDifficultyIdx].GlitchIdleDuration);
        GlitchIsAvailable = true;
    }

    private void LaunchAttack()
    {
        _glitchTarget.Position = PointAt(Progress);
        // Cleared at once, or the loop would launch another attack in the next frame.
        GlitchIsAvailable = false;
        _finalLineFSM.SendEvent(_glitchAttackEvent);
    }

    private void ValidateStep()
    {
        // A won step starts again from the first difficulty level and a step time of 0.
        SetDifficulty(0);
        if (_stepIdx + 1 < CurrentPhase.Steps.Length)
        {
            _stepIdx++;
            return;
        }

        if (CurrentPhase.Hint is { Length: > 0 } hint)
            HintController.Instance?.ValidateHintStep(hint);
        // After the last step of phase 0 comes step 0 of phase 1. At the very last step both
        // indices stay, so later hits fall back to its value.
        if (PhaseIdx + 1 < _phases.Length)
        {
            (PhaseIdx, _stepIdx) = (PhaseIdx + 1, 0);
            StartHint();
        }
    }

    private void StartHint()
    {
        if (CurrentPhase.Hint is { Length: > 0 } hint)
            HintController.Instance?.StartNextHintStep(hint, 0);
    }

    private void SetDifficulty(int level)
    {
        (_stepDifficultyIdx, _stepDuration) = (level, 0);
        _finalLineFSM.Variables.Set(_glitchShakeDurationVar, _difficultyData[level].GlitchShakeDuration);
    }

    private void SprayLostStretch(float from, float to)
    {
        // With a sprite 8 wide, a fall from 0.75 to 0.25 loses 4 units. The radius is 2, and the
        // offset of -2 centres the spray on the lost stretch, which lies to the left of the kept
        // point.
        var radius = (to - from) * _spriteWidth / 2;
        _lineBreakFX.Transform.Position = PointAt(from);
        _lineBreakFX.ShapeRadius = radius;
        _lineBreakFX.ShapeOffset = new Vector2(-radius, 0);
        _lineBreakFX.SceneObject.SetActive(true);
        _lineBreakFX.Play();
    }

    /// <summary>
    /// Progress 0 is the component's own position, and the line grows to the left from there.
    /// </summary>
    private Vector3 PointAt(float progress) => Transform.Position - Vector3.UnitX * progress * _spriteWidth;

    /// <summary>A run of steps that share a hint.</summary>
    public sealed class Phase
    {
        [Serialized]
        private Step[] _steps = [];

        [Serialized]
        private string? _hint;

        internal Step[] Steps => _steps;
        internal string? Hint => _hint;
    }

    /// <summary>Where the line falls back to, and how far it must get before a hit for the step to be won.</summary>
    public sealed class Step
    {
        [Serialized]
        private float _stepValue;

        [Serialized]
        private float _validationThreshold;

        internal float Value => _stepValue;
        internal float ValidationThreshold => _validationThreshold;
    }

    /// <summary>How long the Glitch rests after a hit, and how long he shakes before the next.</summary>
    public sealed class DifficultyData
    {
        [Serialized]
        private float _glitchIdleDuration;

        [Serialized]
        private float _glitchShakeDuration;

        internal float GlitchIdleDuration => _glitchIdleDuration;
        internal float GlitchShakeDuration => _glitchShakeDuration;
    }
}
