/*
 * Waits one frame, then switches off collisions between the ground and the box collider on each
 * text's parent.
 */
namespace Orvo.Pell;

/// <summary>Lets the plates that sit in the credits pass through the ground.</summary>
public sealed class AdjustTextColliders : Component
{
    [Serialized]
    private TextLabel[] _texts = [];

    [Serialized]
    private Collider2D _groundCollider = null!;

    protected override void OnStart() => StartRoutine(AdjustCoroutine());

    private IEnumerable<Wait> AdjustCoroutine()
    {
        yield return Wait.NextFrame;
        foreach (var text in _texts)
        {
            // A text without a parent, or whose parent has no box collider, is skipped.
            if (text.Transform.Parent?.SceneObject.GetComponent<BoxCollider2D>() is { } plate)
                Physics.IgnoreCollision(plate, _groundCollider);
        }
    }
}
