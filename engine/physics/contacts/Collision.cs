namespace Orvo.Engine;

/// <summary>Two solid colliders meeting, as one of them sees it. When they part, only the colliders are given.</summary>
/// <param name="Normal">Points from the other collider towards the own one.</param>
/// <param name="RelativeVelocity">The other's velocity less the own, before the impact.</param>
public readonly record struct Collision(
    Collider2D Own,
    Collider2D Other,
    Vector2 Point = default,
    Vector2 Normal = default,
    Vector2 RelativeVelocity = default
)
{
    internal Collision Reversed => new(Other, Own, Point, -Normal, -RelativeVelocity);
}
