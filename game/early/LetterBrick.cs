/*
 * Counts the blows a letter takes and either nudges it or breaks it off. OnStart fetches the body
 * and the shared count of fallen letters, which is read here but not changed; OnCollision decides
 * by that count and by the letter's own tally. BreakOff hands the letter to physics, tells the
 * state machine and starts the routine that switches the letter off.
 */
namespace Orvo.Pell;

/// <summary>A letter of a sign that blows knock loose. The sign's first letter falls at once, the others after several blows.</summary>
public sealed class LetterBrick : Component, ICollisionListener
{
    private const float FallTime = 5;

    [Serialized]
    private float _impulseIntensity = 0.1f;

    [Serialized]
    private int _maxNbBlows = 3;

    [Serialized, SoundGroup]
    private string? _collisionSound;

    [Serialized, SoundGroup]
    private string? _breakSound;

    [Serialized]
    private StateMachine _eventFSM = null!;

    [Serialized]
    private string? _letterDeadEvent;

    [Serialized]
    private string _nbDeadLettersVarname = "NbDeadLetters";

    [Serialized]
    private int _deathSortingOrder = 6;

    [Serialized]
    private ShakePreset? _deathShake;

    [Serialized]
    private Vector2 _deltaPos = new(0, 0.05f);

    private Rigidbody2D _body = null!;
    private Var<int> _nbDeadLetters = null!;
    private int _nbBlows;

    public void OnCollision(ContactPhase phase, in Collision collision)
    {
        if (phase != ContactPhase.Enter)
            return;
        Audio.Play(_collisionSound);
        // The blow is counted before the test, so with a maximum of 3 the first two blows nudge
        // and the third breaks the letter off. While the shared count is 0, one blow is enough.
        if (++_nbBlows < _maxNbBlows && _nbDeadLetters.Value != 0)
            Transform.PositionXY += collision.RelativeVelocity.Y > 0 ? _deltaPos : -_deltaPos;
        else
            BreakOff(collision);
    }

    public override string? Check() =>
        _eventFSM.Variables.Find<int>(_nbDeadLettersVarname) is null
            ? $"eventFSM needs an integer '{_nbDeadLettersVarname}'"
            : null;

    protected override void OnStart()
    {
        _body = Require<Rigidbody2D>();
        // Check reports a missing variable; without it this is null and reading the count would
        // throw.
        _nbDeadLetters = _eventFSM.Variables.Find<int>(_nbDeadLettersVarname)!;
    }

    private void BreakOff(in Collision blow)
    {
        Audio.Play(_breakSound);
        ShakePostEffectController.Instance?.Shake(_deathShake);
        Require<SpriteRenderer>().SortingOrder = _deathSortingOrder;
        _body.Type = BodyType.Dynamic;
        // Keeps the falling letter from taking further blows here and breaking off twice.
        blow.Own.Enabled = false;
        _body.AddImpulse(blow.RelativeVelocity * _impulseIntensity, blow.Point);
        StartRoutine(VanishAfterFall());
        _eventFSM.SendEvent(_letterDeadEvent);
    }

    private IEnumerable<Wait> VanishAfterFall()
    {
        yield return Yielders.Get(FallTime);
        SceneObject.SetActive(false);
    }
}
