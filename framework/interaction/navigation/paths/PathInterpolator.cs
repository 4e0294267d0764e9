/*
 * Keeps a cursor on a polyline as a segment index, the length of path before that segment and the
 * distance travelled. SetPath must supply points before position, tangent or endPoint is read,
 * because they index straight into the array. Setting distance steps the cursor one segment at a
 * time through PrevSegment and NextSegment, which keep the three values in agreement.
 * MoveToSegment ends by setting distance, and both closest-point searches finish through
 * MoveToSegment. The array is held by reference, so a caller that changes its points changes the
 * path.
 */
namespace Orvo.Framework;

/// <summary>A point that travels along a flat polyline, placed by its distance from the start.</summary>
public class PathInterpolator
{
    private const float ShortestSegment = 0.0001f;
    private const float ShortestLine = 0.00001f;
    private const float SmallestSquaredLength = 0.000001f;

    private Vector3[] path = [];
    private int pathLength;
    private float distanceToSegmentStart;
    private float currentDistance;
    private float currentSegmentLength = float.PositiveInfinity;
    /// <summary>
    /// Infinite while no path is set, so a caller that compares remainingDistance with an arrival
    /// threshold does not take a missing path for a finished one.
    /// </summary>
    private float totalDistance = float.PositiveInfinity;

    public bool valid => pathLength > 0;

    public int segmentIndex { get; private set; }

    public virtual Vector3 position =>
        PointOn(
            segmentIndex,
            currentSegmentLength > ShortestSegment
                ? (currentDistance - distanceToSegmentStart) / currentSegmentLength
                : 0
        );

    /// <summary>The current segment, from its start to its end.</summary>
    public Vector3 tangent => path[segmentIndex + 1] - path[segmentIndex];

    public Vector3 endPoint => path[pathLength - 1];

    /// <summary>May run past either end of the path, where the position stays.</summary>
    public float distance
    {
        get => currentDistance;
        set
        {
            // The value is stored unclamped; only the segment stops at the ends. With segments of
            // length 3 and 4, setting 5 from the start moves on to segment 1, whose start lies at
            // 3, and position is then (5 - 3) / 4, halfway along it.
            currentDistance = value;
            while (value < distanceToSegmentStart && segmentIndex > 0)
                PrevSegment();
            while (value > distanceToSegmentStart + currentSegmentLength && HasNextSegment)
                NextSegment();
        }
    }

    public float remainingDistance
    {
        get => totalDistance - currentDistance;
        set => distance = totalDistance - value;
    }

    /// <summary>
    /// The last segment has index pathLength - 2, since tangent and position also read the point
    /// after it.
    /// </summary>
    private bool HasNextSegment => segmentIndex < pathLength - 2;

    /// <summary>How far from a towards b the point projects: 0 at a, 1 at b.</summary>
    public static float ClosestPointOnLineFactor(Vector3 a, Vector3 b, Vector3 point)
    {
        var squaredLength = Vector3.DistanceSquared(a, b);
        // The factor is not clamped, so a point behind a gives a negative one. With a at (0, 0), b
        // at (4, 0) and the point at (1, 3), it is 4 / 16 = 0.25.
        return squaredLength > SmallestSquaredLength ? Vector3.Dot(point - a, b - a) / squaredLength : 0;
    }

    /// <summary>How far from a towards b their line leaves the circle: 0 at a, 1 at b.</summary>
    public static float LineCircleIntersectionFactor(Vector3 centre, Vector3 a, Vector3 b, float radius)
    {
        var length = Vector3.Distance(a, b);
        if (length <= ShortestLine)
            return 1;

        var along = Vector3.Dot(a - centre, (b - a) / length);
        // Solves for the farther of the two crossings. With the centre at 0, radius 5, a at -3 and
        // b at 7 on one axis, along is -3 and the half chord 5, giving (5 + 3) / 10 = 0.8, which
        // is the point 5. A line that misses the circle has its negative square raised to 0 and
        // yields the point nearest the centre.
        var squaredHalfChord = radius * radius - Vector3.DistanceSquared(a, centre) + along * along;
        return (MathF.Sqrt(Math.Max(0, squaredHalfChord)) - along) / length;
    }

    /// <summary>Takes the first points of an array as the path, flattening them in place; null clears it.</summary>
    public void SetPath(Vector3[]? points, int count)
    {
        if (points is not null && count < 2)
            throw new ArgumentException("Path must have a length of at least 2");

        path = points ?? [];
        // The count is kept apart from the array's length, so a larger buffer can be passed and
        // its tail is ignored.
        pathLength = points is null ? 0 : count;
        segmentIndex = 0;
        distanceToSegmentStart = currentDistance = 0;
        currentSegmentLength = totalDistance = float.PositiveInfinity;
        if (!valid)
            return;

        for (var i = 0; i < count; i++)
            path[i].Z = 0;
        totalDistance = 0;
        for (var i = 1; i < count; i++)
            totalDistance += Vector3.Distance(path[i - 1], path[i]);
        currentSegmentLength = tangent.Length();
    }

    public void MoveToSegment(int index, float fraction)
    {
        if (!valid)
            return;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, pathLength - 1);

        // The index is stepped and not assigned, because distanceToSegmentStart is only kept right
        // by adding or subtracting each length passed.
        while (segmentIndex > index)
            PrevSegment();
        while (segmentIndex < index)
            NextSegment();
        distance = distanceToSegmentStart + Math.Clamp(fraction, 0, 1) * currentSegmentLength;
    }

    public void MoveToClosestPoint(Vector3 point)
    {
        if (!valid)
            return;

        // Measures the whole path, so the cursor may jump to any part of it; on a tie the earlier
        // segment stays.
        var best = 0;
        for (var segment = 1; segment < pathLength - 1; segment++)
        {
            if (SquaredGap(segment, point) < SquaredGap(best, point))
                best = segment;
        }
        MoveToSegment(best, FactorOn(best, point));
    }

    /// <summary>Slides along the path for as long as that brings it nearer to the point.</summary>
    public void MoveToLocallyClosestPoint(Vector3 point, bool allowForwards, bool allowBackwards)
    {
        if (!valid)
            return;

        while (allowForwards && HasNextSegment && IsNoFarther(segmentIndex + 1))
            NextSegment();
        while (allowBackwards && segmentIndex > 0 && IsNoFarther(segmentIndex - 1))
            PrevSegment();

        // The loops compare only the points where segments start. The nearest spot may still lie
        // on the segment that leads up to the chosen point, so that one is measured too.
        var best = segmentIndex;
        if (best > 0 && SquaredGap(best - 1, point) < SquaredGap(best, point))
            best--;
        MoveToSegment(best, FactorOn(best, point));

        bool IsNoFarther(int index) =>
            Vector3.DistanceSquared(path[index], point) <= Vector3.DistanceSquared(path[segmentIndex], point);
    }

    protected virtual void PrevSegment()
    {
        // The index moves first, because the length to subtract is that of the segment being
        // entered.
        segmentIndex--;
        currentSegmentLength = tangent.Length();
        distanceToSegmentStart -= currentSegmentLength;
    }

    protected virtual void NextSegment()
    {
        segmentIndex++;
        // Adds the length of the segment being left, so this must come before currentSegmentLength
        // is replaced.
        distanceToSegmentStart += currentSegmentLength;
        currentSegmentLength = tangent.Length();
    }

    private Vector3 PointOn(int segment, float factor) =>
        Vector3.Lerp(path[segment], path[segment + 1], Math.Clamp(factor, 0, 1));

    private float FactorOn(int segment, Vector3 point) =>
        ClosestPointOnLineFactor(path[segment], path[segment + 1], point);

    private float SquaredGap(int segment, Vector3 point) =>
        Vector3.DistanceSquared(PointOn(segment, FactorOn(segment, point)), point);
}
