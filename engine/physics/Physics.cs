namespace Orvo.Engine;

/// <summary>Finds colliders, triggers included, where they are at this very moment.</summary>
public static class Physics
{
    public static Vector2 Gravity => World.Rules.Gravity;

    private static PhysicsWorld World => Services.Get<PhysicsWorld>();

    /// <summary>Fills the buffer, as far as it goes, with what overlaps the circle, and returns the count.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask layers, Span<Collider2D> found) =>
        Overlap(new Convex([center], radius), layers, found);

    /// <summary>The first collider that overlaps the circle.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask layers)
    {
        Collider2D first = null!;
        OverlapCircle(center, radius, layers, new Span<Collider2D>(ref first));
        return first;
    }

    public static int OverlapBox(
        Vector2 center,
        Vector2 size,
        float degrees,
        LayerMask layers,
        Span<Collider2D> found
    ) => Overlap(Convex.Box(center, size, degrees, stackalloc Vector2[4]), layers, found);

    public static int OverlapArea(Rect area, LayerMask layers, Span<Collider2D> found) =>
        OverlapBox(area.Center, area.Size, 0, layers, found);

    /// <summary>Finds the nearest collider along a ray. A ray that starts inside one hits it at once.</summary>
    public static bool CastRay(Vector2 origin, Vector2 direction, float distance, LayerMask layers, out RayHit hit)
    {
        hit = default;
        direction = direction.Normalized;
        distance = Math.Min(distance, float.MaxValue);
        var reach = new Convex([origin, origin + direction * distance]).Bounds;
        foreach (var collider in World.Colliders)
        {
            if (!IsCandidate(collider, layers, reach))
                continue;
            foreach (var piece in collider.Pieces)
            {
                var along = piece.InWorld.DistanceAlong(origin, direction);
                if (along <= distance)
                    (distance, hit) = (along, new RayHit(collider, origin + direction * along, along));
            }
        }
        return hit.Collider is not null;
    }

    /// <summary>Lets two colliders pass through each other unnoticed, or no longer.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) =>
        World.Rules.Ignore(a.Whole, b.Whole, ignore);

    private static int Overlap(Convex shape, LayerMask layers, Span<Collider2D> found)
    {
        var (bounds, count) = (shape.Bounds, 0);
        foreach (var collider in World.Colliders)
        {
            if (count < found.Length && IsCandidate(collider, layers, bounds) && collider.Overlaps(shape))
                found[count++] = collider;
        }
        return count;
    }

    private static bool IsCandidate(Collider2D collider, LayerMask layers, Rect reach) =>
        layers.Contains(collider.SceneObject.Layer)
        && collider.Bounds.Overlaps(reach)
        && collider.Body?.Simulated != false;
}
