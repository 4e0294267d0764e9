/*
 * Offers the physics world's rules a gravity and a symmetric test of ignored layers, for as long
 * as the component is enabled.
 */
namespace Orvo.Engine;

/// <summary>A scene's gravity, and the pairs of layers that pass through each other unnoticed.</summary>
public sealed class PhysicsSettings : Component
{
    [Serialized]
    private Vector2 _gravity = ContactRules.UsualGravity;

    [Serialized]
    private LayerMask[][] _ignore = [];

    internal Vector2 Gravity => _gravity;

    public override string? Check() => _ignore.All(pair => pair.Length == 2) ? null : "layers are ignored in pairs";

    internal bool Ignores(int a, int b)
    {
        foreach (var pair in _ignore)
        {
            // Order does not matter: a pair of {1} and {2, 3} matches 1 with 3 and 3 with 1, but
            // not 2 with 3.
            if (pair[0].Contains(a) && pair[1].Contains(b) || pair[0].Contains(b) && pair[1].Contains(a))
                return true;
        }
        return false;
    }

    protected override void OnEnable() => Services.Get<PhysicsWorld>().Rules.Add(this);

    protected override void OnDisable() => Services.Get<PhysicsWorld>().Rules.Remove(this);
}
