namespace Orvo.Engine;

/// <summary>Where a ray first met a collider.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, float Distance);
