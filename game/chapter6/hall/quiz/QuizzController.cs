/*
 * Shows a panel of answers, runs its clock and ends it in success or failure, which an event tells
 * to a state machine. OpenQuizz sets _currentQuizz, the index by which the answers and the time
 * are then looked up, and starts the countdown. A good answer goes through Succeed; a wrong one,
 * or the clock reaching zero, goes through Fail. Both stop the countdown, which also silences its
 * sound and hides the time. OnStart must have collected the answers first.
 */
using System.Globalization;

namespace Orvo.Pell;

/// <summary>A quiz show against the clock, whose set is thrown into the air by a wrong answer.</summary>
public sealed class QuizzController : Component
{
    private const string HideTrigger = "Hide";
    private const int InertLayer = 0;
    private const int TimedQuizzes = 2;
    private const float CountdownDelay = 0.5f;
    private const float FlashTime = 1.5f;
    private const int Flashes = 15;
    private const float SetPieceImpulse = 6;
    private static readonly Interval AnswerImpulses = new(5, 7);
    private static readonly Interval AnswerSpins = new(-3, 3);

    /// <summary>One for each quiz; its children are the answers.</summary>
    [Serialized]
    private Transform[] _quizzAnswerPanels = null!;

    [Serialized]
    private float[] _timings = [0, 0, 0];

    [Serialized]
    private StateMachine _sequencer = null!;

    [Serialized]
    private string? _eventSuccess1;

    [Serialized]
    private string? _eventSuccess2;

    [Serialized]
    private string? _eventFailed;

    [Serialized]
    private float _appearanceDuration = 0.5f;

    /// <summary>The layer on which an answer can be clicked.</summary>
    [Serialized, Layer]
    private int _interactionLayer;

    [Serialized]
    private TextLabel _text = null!;

    [Serialized, SoundGroup]
    private string? _cymbalSoundGroup;

    [Serialized, SoundGroup]
    private string? _chronoSoundGroup;

    [Serialized, SoundGroup]
    private string? _successSoundGroup;

    [Serialized, SoundGroup]
    private string? _failSoundGroup;

    [Serialized]
    private Animator _questionBoxAnimator = null!;

    [Serialized]
    private Rigidbody2D _logo = null!;

    private Transform[][] _quizzAnswers = [];
    private int _currentQuizz;
    private Routine? _timingCoroutine;

    private Transform[] CurrentAnswers => _quizzAnswers[_currentQuizz];

    public void OpenQuizz(int idPanel)
    {
        _currentQuizz = idPanel;
        Audio.Play(_cymbalSoundGroup);
        _quizzAnswerPanels[idPanel].SceneObject.SetActive(true);
        // Folded flat at once, so the answers are not seen at full width before the tween's first
        // step. They go on the clickable layer only when the unfolding is done.
        Unfold(0);
        Tween.Between(this, 0f, 1f, _appearanceDuration, Unfold).OnDone(() => PutOnLayer(_interactionLayer));
        StartCountdown();
    }

    /// <summary>Starts the clock again; only the first two quizzes have one.</summary>
    public void StartCounter()
    {
        if (_currentQuizz < TimedQuizzes)
            StartCountdown();
        // Comes after StartCountdown, which stops this very sound. For a quiz without a clock it
        // is all that happens.
        Audio.Play(_chronoSoundGroup);
    }

    public void OnGoodAnswer1(SceneObject answer) => Succeed(answer, _eventSuccess1);

    public void OnGoodAnswer2(SceneObject answer) => Succeed(answer, _eventSuccess2);

    public void OnWrongAnswer(SceneObject answer)
    {
        // The flash ends by switching off the answer's parent, so the thrown answers vanish with
        // their panel after 1.5 seconds. When the clock runs out there is no flash, and the panel
        // is left on.
        FlashAway(answer, label: null);
        Fail();
    }

    public void CloseQuizz() => _text.SceneObject.SetActive(false);

    protected override void OnStart() =>
        _quizzAnswers = Array.ConvertAll(_quizzAnswerPanels, panel => panel.Children.ToArray());

    private static void Throw(SceneObject piece, float impulse, float spin = 0)
    {
        var body = piece.Require<Rigidbody2D>();
        body.Type = BodyType.Dynamic;
        body.AddImpulse(new Vector2(0, impulse));
        body.AddAngularImpulse(spin);
    }

    private void Unfold(float progress)
    {
        foreach (var answer in CurrentAnswers)
            answer.LocalScale = new Vector3(progress, 1, 1);
    }

    private void PutOnLayer(int layer)
    {
        foreach (var answer in CurrentAnswers)
            answer.SceneObject.Layer = layer;
    }

    private void StartCountdown()
    {
        StopCountdown();
        _timingCoroutine = StartRoutine(CountDown());
    }

    private void StopCountdown()
    {
        _timingCoroutine?.Stop();
        Audio.Stop(_chronoSoundGroup);
        CloseQuizz();
    }

    private IEnumerable<Wait> CountDown()
    {
        yield return Yielders.Get(CountdownDelay);
        Audio.Play(_chronoSoundGroup);
        // Quizzes 0 and 1 go on to the clock; a later one gets the sound alone.
        if (_currentQuizz >= TimedQuizzes)
            yield break;

        _text.SceneObject.SetActive(true);
        // A timing of 3 shows 3, 2, 1 and 0, a second apart, and fails as the 0 appears, 3.5
        // seconds after the start with the delay. A timing of 0 fails right after the delay.
        for (var left = _timings[_currentQuizz]; ; left--)
        {
            _text.Text = left.ToString(CultureInfo.InvariantCulture);
            if (left <= 0)
                break;
            yield return Yielders.Get(1);
        }
        Fail();
    }

    private void Succeed(SceneObject answer, string? successEvent)
    {
        Audio.Play(_successSoundGroup);
        foreach (var each in CurrentAnswers)
            each.SceneObject.SetActive(each == answer.Transform);
        answer.Layer = InertLayer;
        _questionBoxAnimator.SetTrigger(HideTrigger);
        // The answer's first child must hold the label, which is faded in step with the sprite.
        FlashAway(answer, answer.Transform.Children[0].SceneObject.Require<TextLabel>());
        // Without this the clock would run on and end a won quiz in Fail.
        StopCountdown();
        _sequencer.SendEvent(successEvent);
    }

    private void Fail()
    {
        // This may be reached from the countdown itself. As that has nothing left to do after
        // Fail, stopping it here cuts nothing short.
        StopCountdown();
        Audio.Play(_failSoundGroup);
        PutOnLayer(InertLayer);
        foreach (var answer in CurrentAnswers)
            Throw(answer.SceneObject, AnswerImpulses.Pick(), AnswerSpins.Pick());
        foreach (var piece in (SceneObject[])[_questionBoxAnimator.SceneObject, _logo.SceneObject])
        {
            // A running animator could keep setting the pose that physics is now meant to move.
            piece.Require<Animator>().Enabled = false;
            Throw(piece, SetPieceImpulse);
        }
        _sequencer.SendEvent(_eventFailed);
    }

    private void FlashAway(SceneObject answer, TextLabel? label)
    {
        var sprite = answer.Require<SpriteRenderer>();
        Tween
            .Between(this, 1f, 0f, FlashTime, Show)
            .Eased(Easing.Flash(Flashes, 0))
            .OnDone(() => answer.Parent?.SetActive(false));

        void Show(float alpha)
        {
            sprite.Alpha = alpha;
            label?.Alpha = alpha;
        }
    }
}
