/*
 * Tests convex shapes against one another and against rays. A shape only views the span of points
 * it was given, so that buffer must keep its contents while the shape is in use. Overlaps hands a
 * pair with a circle in it to IsWithin, and two polygons to HasEdgeApartFrom, asked from both
 * sides. DistanceAlong starts with IsWithin too, and so deals with rays from outside only after
 * that.
 */
namespace Orvo.Engine;

/// <summary>A circle, given as one point and a radius, or a convex polygon of either winding.</summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> points, float radius = 0)
{
    /// <summary>Polygons that only share an edge, as neighbouring tiles do, do not overlap.</summary>
    private const float Graze = 0.0001f;

    public ReadOnlySpan<Vector2> Points { get; } = points;
    public float Radius { get; } = radius;
    public bool IsCircle => Points.Length == 1;

    public Rect Bounds
    {
        get
        {
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.Between(min - new Vector2(Radius), max + new Vector2(Radius));
        }
    }

    /// <summary>A turned rectangle, whose four corners are written into the buffer.</summary>
    public static Convex Box(Vector2 center, Vector2 size, float degrees, Span<Vector2> corners)
    {
        // Half diagonals: size (4, 2) unturned gives (2, 1) and (2, -1), so the corners run (-2,
        // -1), (2, -1), (2, 1), (-2, 1) about the centre, each joined to the next by an edge.
        var (rising, falling) = ((size / 2).Rotated(degrees), (new Vector2(size.X, -size.Y) / 2).Rotated(degrees));
        (corners[0], corners[1], corners[2], corners[3]) = (
            center - rising,
            center + falling,
            center + rising,
            center - falling
        );
        return new Convex(corners);
    }

    public bool Overlaps(Convex other)
    {
        if (other.IsCircle)
            return IsWithin(other.Radius, other.Points[0]);
        if (IsCircle)
            return other.IsWithin(Radius, Points[0]);
        // A gap may show along the normals of only one of the two polygons, so both must be tried.
        return !HasEdgeApartFrom(other) && !other.HasEdgeApartFrom(this);
    }

    /// <summary>How far along a ray the shape begins: 0 from inside, infinity when the ray misses it.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        if (IsWithin(0, origin))
            return 0;
        if (IsCircle)
        {
            var toCentre = Points[0] - origin;
            var nearest = Vector2.Dot(toCentre, direction);
            // Pythagoras, which holds only for a direction of length 1. With radius 1 and the
            // centre 5 straight ahead, this is 1 - 25 + 25 = 1, and the ray enters at 5 - 1 = 4.
            var squaredHalfChord = Radius * Radius - toCentre.LengthSquared() + nearest * nearest;
            return nearest > 0 && squaredHalfChord >= 0
                ? nearest - MathF.Sqrt(squaredHalfChord)
                : float.PositiveInfinity;
        }

        var distance = float.PositiveInfinity;
        for (var i = 0; i < Points.Length; i++)
            distance = Math.Min(distance, Edge(i).DistanceAlong(origin, direction));
        return distance;
    }

    /// <summary>
    /// The remainder joins the last point back to the first.
    /// </summary>
    private Segment Edge(int index) => new(Points[index], Points[(index + 1) % Points.Length]);

    private bool IsWithin(float reach, Vector2 point)
    {
        if (IsCircle)
            return Vector2.Distance(Points[0], point) <= Radius + reach;

        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var edge = Edge(i);
            // Catches a circle that reaches an edge while its centre lies outside. Touching
            // counts, so with a reach of 0 a point on the edge is within.
            if (Vector2.Distance(edge.NearestTo(point), point) <= reach)
                return true;
            inside ^= edge.PassesRightOf(point);
        }
        return inside;
    }

    private bool HasEdgeApartFrom(Convex other)
    {
        for (var i = 0; i < Points.Length; i++)
        {
            var axis = Edge(i).LeftNormal;
            var (min, max) = SpanAlong(axis);
            var (otherMin, otherMax) = other.SpanAlong(axis);
            // The axis has length 1, so Graze is a distance: a polygon ending at 1 and another
            // starting at 1 are apart, since 1 > 0.9999.
            if (otherMin > max - Graze || min > otherMax - Graze)
                return true;
        }
        return false;
    }

    private (float Min, float Max) SpanAlong(Vector2 axis)
    {
        var (min, max) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in Points)
        {
            var along = Vector2.Dot(point, axis);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }
        return (min, max);
    }
}
