/*
 * Flies a shot through VerticalFlight and reports its end to the game: a touch goes to
 * DestroyProjectile, passing the height limit to ReturnProjectile. Set must come before Focus or
 * StartMove, because the coroutine receives speed and limit when it starts.
 */
namespace Orvo.Pell;

/// <summary>A shot of the ship. It flies up until it touches something or leaves the field.</summary>
public sealed class FireshotProjectile : FireshotDamage, IFocusable, ITriggerListener
{
    private float _maxY;
    private float _speed;

    public SceneObject Gao => SceneObject;

    public void Set(int damage, float speed, float maxY)
    {
        SetDamage(damage);
        (_speed, _maxY) = (speed, maxY);
    }

    public void StartMove()
    {
        // Without this, a second Focus would add a second flight and move the shot twice a frame.
        StopRoutines();
        StartRoutine(VerticalFlight.FlyCoroutine(Transform, _speed, _maxY, Leave));
    }

    public void Focus() => StartMove();

    public void Unfocus() => StopRoutines();

    public void Reinit() => StopRoutines();

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (phase == ContactPhase.Enter)
            FireshotGame.Instance?.DestroyProjectile(this);
    }

    private void Leave() => FireshotGame.Instance?.ReturnProjectile(this);
}
