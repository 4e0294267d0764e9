namespace Orvo.Engine;

/// <summary>The straight stretch between two points.</summary>
internal readonly record struct Segment(Vector2 From, Vector2 To)
{
    public Vector2 Along => To - From;

    public Vector2 LeftNormal => Vector2.Normalize(new Vector2(-Along.Y, Along.X));

    /// <summary>The point nearest to another, kept a margin away from both ends.</summary>
    public Vector2 NearestTo(Vector2 point, float margin = 0)
    {
        var length = Along.Length();
        if (length <= 2 * margin)
            return (From + To) / 2;

        var direction = Along / length;
        return From + direction * Math.Clamp(Vector2.Dot(point - From, direction), margin, length - margin);
    }

    /// <summary>Whether the two cross or touch.</summary>
    public bool Meets(in Segment other) =>
        Vector2.LessThanOrEqualAll(Vector2.Min(From, To), Vector2.Max(other.From, other.To))
        && Vector2.LessThanOrEqualAll(Vector2.Min(other.From, other.To), Vector2.Max(From, To))
        && Side(other.From) * Side(other.To) <= 0
        && other.Side(From) * other.Side(To) <= 0;

    /// <summary>A point is inside an outline when an odd number of its edges pass to the right of it.</summary>
    public bool PassesRightOf(Vector2 point) => From.Y > point.Y != To.Y > point.Y && Side(point) > 0 == To.Y > From.Y;

    /// <summary>How far along a ray the segment lies; infinity when the ray misses it.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        var slant = Vector2.Cross(direction, Along);
        var distance = Vector2.Cross(From - origin, Along) / slant;
        var fraction = Vector2.Cross(From - origin, direction) / slant;
        return distance >= 0 && fraction is >= 0 and <= 1 ? distance : float.PositiveInfinity;
    }

    private float Side(Vector2 point) => Vector2.Cross(Along, point - From);
}
