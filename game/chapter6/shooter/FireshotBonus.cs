namespace Orvo.Pell;

/// <summary>What a destroyed enemy may drop. It falls until the ship catches it or it leaves the field.</summary>
public sealed class FireshotBonus : Component, IFocusable, ITriggerListener
{
    public SceneObject Gao => SceneObject;
    public float DestPosY { get; set; }
    public float Speed { get; set; }

    public void StartMove()
    {
        StopRoutines();
        StartRoutine(VerticalFlight.FlyCoroutine(Transform, -Speed, DestPosY, Leave));
    }

    public void Focus() => StartMove();

    public void Unfocus() => StopRoutines();

    public void Reinit() => StopRoutines();

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (phase == ContactPhase.Enter && other.SceneObject.Tag == FireshotTags.Ship)
            FireshotGame.Instance?.CatchBonus(this);
    }

    private void Leave() => FireshotGame.Instance?.ReturnBonus(this);
}
