/*
 * Turns an enemy's touch into a timed explosion, then has the game play again. OnTrigger starts
 * KillCoroutine, which disables the collider, makes the pointer let go, resets the game and shows
 * the explosion before it calls Play. Focus and Unfocus only switch a hold flag that freezes the
 * explosion's clock. Reinit puts back the place and sprite that OnCreate recorded.
 */
namespace Orvo.Pell;

/// <summary>The ship that the player drags. An enemy's touch blows it up, and the run starts over.</summary>
public sealed class FireshotShip : Component, IFocusable, ITriggerListener
{
    private const float ExplosionDuration = 1;

    [Serialized]
    private ShakePreset? _shipDeathShakePreset;

    [Serialized, SoundGroup]
    private string _shipExplosionSoundName = "Chap06c_Comp_ShooterShipExplo";

    private SpriteRenderer _renderer = null!;
    private Collider2D _collider = null!;
    private Vector3 _startLocalPos;
    private Sprite? _normalSprite;
    private bool _isOnHold;

    public SceneObject Gao => SceneObject;

    public void Focus() => _isOnHold = false;

    public void Unfocus() => _isOnHold = true;

    public void Reinit()
    {
        StopRoutines();
        _collider.Enabled = true;
        _renderer.Sprite = _normalSprite;
        Transform.LocalPosition = _startLocalPos;
    }

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        // While the collider is disabled the ship counts as dead, so another enemy's touch starts
        // no second explosion.
        if (phase == ContactPhase.Enter && _collider.Enabled && other.SceneObject.Tag == FireshotTags.Enemy)
            StartRoutine(KillCoroutine(FireshotGame.Instance!));
    }

    protected override void OnCreate()
    {
        (_renderer, _collider) = (Require<SpriteRenderer>(), Require<Collider2D>());
        (_startLocalPos, _normalSprite) = (Transform.LocalPosition, _renderer.Sprite);
    }

    private IEnumerable<Wait> KillCoroutine(FireshotGame game)
    {
        _collider.Enabled = _isOnHold = false;
        if (InteractionController.Instance is { } pointer && pointer.CurrentPickable == SceneObject)
            pointer.Drop(triggered: false);
        game.Reinit();
        game.PlayEffect(_shipExplosionSoundName, _shipDeathShakePreset);
        _renderer.Sprite = game.ExplosionSprite;

        // Time on hold adds nothing to the count, so an explosion that is interrupted still gets
        // its full second.
        for (var elapsed = 0f; elapsed < ExplosionDuration; elapsed += _isOnHold ? 0 : Time.Delta)
            yield return Wait.NextFrame;
        game.Play(shipKilled: true);
    }
}
