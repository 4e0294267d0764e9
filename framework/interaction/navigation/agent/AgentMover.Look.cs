/*
 * Drives the animator and the footstep sounds that go with a character's moves. A move sets off
 * through StartWalking and turns through Face or UpdateMoveAnimation, while SetIdle and
 * StopNavigation end the walking. The facing is kept in _moveDirection and copied to two animator
 * floats. The animator is optional: without one, the stored facing and the footsteps still work.
 */
namespace Orvo.Framework;

// What is seen and heard of it: its animation, its facing and its footsteps.
public partial class AgentMover
{
    private const float LeastRandomTurn = 90;
    private const float MostRandomTurn = 315;

    /// <summary>
    /// Each hash is built from the field's own name, so renaming a field breaks its link to the
    /// animator's trigger, state or parameter.
    /// </summary>
    private static readonly int Walk = Animator.Hash(nameof(Walk));
    private static readonly int WalkBackward = Animator.Hash(nameof(WalkBackward));
    private static readonly int Idle = Animator.Hash(nameof(Idle));
    private static readonly int FaceX = Animator.Hash(nameof(FaceX));
    private static readonly int FaceY = Animator.Hash(nameof(FaceY));

    [Serialized]
    private Animator? _spriteAnimator;

    [Serialized]
    private float _delayBetweenWalkSounds = 0.3f;

    private readonly Footsteps _footsteps = new();
    private Vector2 _moveDirection;

    public enum RPGOrientation
    {
        Up,
        Down,
        Left,
        Right,
    }

    public Animator? Animator => _spriteAnimator;

    /// <summary>Fires a trigger, unless the state of that name is playing or about to.</summary>
    public void PlayAnimation(int hash) => PlayAnimation(hash, forceUpdate: false);

    public void SetIdle()
    {
        // A Walk trigger that is set but not yet used up could otherwise pull the animator out of
        // idle again.
        _spriteAnimator?.ResetTrigger(Walk);
        PlayAnimation(Idle, forceUpdate: true);
        _footsteps.Stop();
    }

    public void ForceIdle()
    {
        Stop();
        SetIdle();
    }

    /// <summary>Stops, and plays an animator state if one is named.</summary>
    public void StopNavigation(string? animationName)
    {
        Stop();
        _footsteps.Stop();
        if (string.IsNullOrEmpty(animationName))
            return;
        _spriteAnimator?.Play(animationName);
        // Advancing by no time applies the new state at once instead of at the animator's next
        // update.
        _spriteAnimator?.Advance(0);
    }

    public void SetOrientation(RPGOrientation orientation)
    {
        Face(
            orientation switch
            {
                RPGOrientation.Up => Vector2.UnitY,
                RPGOrientation.Down => -Vector2.UnitY,
                RPGOrientation.Left => -Vector2.UnitX,
                _ => Vector2.UnitX,
            }
        );
        _spriteAnimator?.Advance(0);
    }

    public void OrientToDummy(Transform target) => UpdateMoveAnimation(target.Position);

    public void OrientToDummy(SceneObject target) => OrientToDummy(target.Transform);

    public void SetRandomOrientation()
    {
        // The new facing is the present one turned by at least the lower limit, so the old facing
        // is not drawn again.
        if (canOrient)
            Face(_moveDirection.Rotated(Chance.Range(LeastRandomTurn, MostRandomTurn)));
    }

    public void PlayWalkSound() => _footsteps.Start();

    /// <summary>Keeps to one surface's footsteps, whatever the ground is.</summary>
    public void SetWalkSound(SurfaceTile.SurfaceType surface) => _footsteps.Force(surface);

    public void UnsetWalkSound() => _footsteps.EndForcing();

    private void PlayAnimation(int hash, bool forceUpdate)
    {
        // The same hash is compared with states and fired as a trigger, so a trigger must bear the
        // name of the state it leads to. Firing it for a state already playing would leave the
        // trigger set and restart the state later.
        if (
            _spriteAnimator is not { } animator
            || animator.CurrentState().NameHash == hash
            || animator.NextState().NameHash == hash
        )
            return;

        animator.SetTrigger(hash);
        if (forceUpdate)
            animator.Advance(0);
    }

    private void StartWalking(int walk, bool forceUpdate)
    {
        PlayAnimation(walk, forceUpdate);
        _footsteps.Start();
    }

    private void UpdateMoveAnimation(Vector3 target)
    {
        // A target at the character's own place gives no direction, so the old facing stays.
        var direction = (target - Transform.Position).XY.Normalized;
        if (direction != Vector2.Zero)
            Face(direction);
    }

    private void Face(Vector2 direction)
    {
        _moveDirection = direction;
        _spriteAnimator?.SetFloat(FaceX, direction.X);
        _spriteAnimator?.SetFloat(FaceY, direction.Y);
    }
}
