/*
 * Sets whether physics ignores contacts between one pair of colliders; this class does not undo
 * that on exit.
 */
namespace Orvo.Engine.Actions;

/// <summary>Lets two colliders pass through each other, or collide again.</summary>
public sealed class IgnoreCollision2D : InstantAction
{
    [Serialized]
    private Var<Collider2D?> _firstCollider = null!;

    [Serialized]
    private Var<Collider2D?> _secondCollider = null!;

    [Serialized]
    private Var<bool> _ignore = true;

    protected override void Run()
    {
        // If either collider is unset, nothing happens and nothing is logged.
        if (_firstCollider.Value is { } first && _secondCollider.Value is { } second)
            Physics.IgnoreCollision(first, second, _ignore.Value);
    }
}
