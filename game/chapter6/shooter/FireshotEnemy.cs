/*
 * Moves one pooled enemy down a sine path until shots, a touch or the end of the field finish it.
 * StartMove sets path and life and starts MoveCoroutine, which calls Advance each frame until the
 * enemy is below _killY or its explosion is over, then gives it back to the game. OnTrigger only
 * marks it exploded; Reinit undoes that before the next use. Unfocus and Focus pause and resume
 * it, as _progress is kept.
 */
namespace Orvo.Pell;

/// <summary>An enemy of the shooter. Shots wear it down, and any other touch destroys it at once.</summary>
public sealed class FireshotEnemy : Component, IFocusable, ITriggerListener
{
    private const float ExplosionDuration = 0.5f;

    private Collider2D _cachedCollider = null!;
    private SpriteRenderer _renderer = null!;
    private Sprite? _normalSprite;
    private FireshotGame.EnemyTrajectory _trajectory = null!;
    private Vector2 _startPosition;
    private float _trajectoryShift;
    /// <summary>
    /// Both the distance fallen and, with _trajectoryShift, the phase of the swing.
    /// </summary>
    private float _progress;
    private float _killY;
    private int _life;
    private bool _isExploded;
    private float _explosionTime;

    public SceneObject Gao => SceneObject;

    /// <param name="shiftRatio">From 0 to 1: where in its swing the enemy enters the field.</param>
    public void StartMove(
        FireshotGame.EnemyTrajectory trajectory,
        Vector3 startPos,
        float shiftRatio,
        float killY,
        int life
    )
    {
        (_trajectory, _killY, _life) = (trajectory, killY, life);
        _trajectoryShift = shiftRatio * MathF.PI;
        _progress = trajectory.Frequency * _trajectoryShift;
        // Advance subtracts _progress again, so the enemy still enters at startPos.Y. With a ratio
        // of 0.25 and frequency 1, shift and progress are both about 0.785, and the sine starts at
        // its peak.
        _startPosition = new Vector2(startPos.X, startPos.Y + _progress);
        Focus();
    }

    public void Focus()
    {
        StopRoutines();
        StartRoutine(MoveCoroutine());
    }

    public void Unfocus() => StopRoutines();

    public void Reinit()
    {
        StopRoutines();
        SetExploded(false);
    }

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (phase != ContactPhase.Enter || !SceneObject.IsActive || _isExploded)
            return;

        // Anything but a bullet takes the whole remaining life. With life 2 and bullets of 1, the
        // second hit explodes it.
        _life -= other.SceneObject.Tag == FireshotTags.Bullet ? other.Require<FireshotDamage>().Damage : _life;
        if (_life > 0)
            return;

        SetExploded(true);
        FireshotGame.Instance?.EnemyDie(Transform.Position);
    }

    protected override void OnCreate()
    {
        (_renderer, _cachedCollider) = (Require<SpriteRenderer>(), Require<Collider2D>());
        _normalSprite = _renderer.Sprite;
    }

    private IEnumerable<Wait> MoveCoroutine()
    {
        while (true)
        {
            Advance(Time.Delta);
            if (Transform.Position.Y < _killY || _explosionTime >= ExplosionDuration)
                break;
            yield return Wait.NextFrame;
        }
        FireshotGame.Instance?.ReturnEnemy(this);
    }

    // What is left of an exploded enemy drops straight down.
    private void Advance(float seconds)
    {
        _progress += _trajectory.Speed * seconds;
        // Stays at 0 until the explosion, so a living enemy can't meet the loop's time limit.
        _explosionTime += _isExploded ? seconds : 0;
        var x = _isExploded
            ? Transform.Position.X
            : _startPosition.X + _trajectory.GetSinMove(_progress, _trajectoryShift);
        Transform.Position = new Vector3(x, _startPosition.Y - _progress, 0);
    }

    private void SetExploded(bool isExploded)
    {
        (_isExploded, _explosionTime) = (isExploded, 0);
        // With its collider off, the falling wreck takes no more shots.
        _cachedCollider.Enabled = !isExploded;
        _renderer.Sprite = isExploded ? FireshotGame.Instance?.ExplosionSprite : _normalSprite;
    }
}
