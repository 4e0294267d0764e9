using Clipper2Lib;

namespace Orvo.Engine;

/// <summary>Where the centre of a walker may be: floors less obstacles, shrunk by its radius.</summary>
internal sealed class WalkableArea
{
    /// <summary>Path points keep this far inside, so that a clear segment never so much as touches an edge.</summary>
    private const float Clearance = 0.002f;
    private const float CornerMargin = 0.01f;
    private const int Decimals = 4;
    private const double MitreLimit = 1.5;

    // Outlines run with the walkable side on their left.
    private readonly Segment[] _edges;

    public WalkableArea(IEnumerable<Vector2[]> floors, IEnumerable<Vector2[]> obstacles, float walkerRadius)
    {
        var free = Clipper.Difference(ToPaths(floors), ToPaths(obstacles), FillRule.NonZero, Decimals);
        if (walkerRadius > 0)
            free = Clipper.InflatePaths(free, -walkerRadius, JoinType.Miter, EndType.Polygon, MitreLimit, Decimals);

        _edges = [.. free.SelectMany(EdgesOf)];
        Corners = [.. free.SelectMany(JuttingCornersOf).Where(Contains)];
    }

    /// <summary>A point just off each corner that juts into the area: shortest paths bend only there.</summary>
    public Vector2[] Corners { get; }

    public bool IsClear(Vector2 from, Vector2 to)
    {
        var step = new Segment(from, to);
        foreach (ref readonly var edge in _edges.AsSpan())
        {
            if (edge.Meets(step))
                return false;
        }
        return true;
    }

    /// <summary>The point itself when it is well inside, else the nearest such point within reach.</summary>
    public Vector2? NearestInside(Vector2 point, float reach)
    {
        if (Contains(point) && !IsOnEdge(point))
            return point;

        Vector2? nearest = null;
        var nearestDistance = reach + CornerMargin + Clearance;
        foreach (var edge in _edges)
        {
            var candidate = edge.NearestTo(point, CornerMargin) + edge.LeftNormal * Clearance;
            var distance = Vector2.Distance(candidate, point);
            if (distance < nearestDistance && Contains(candidate))
                (nearest, nearestDistance) = (candidate, distance);
        }
        return nearest;
    }

    private static PathsD ToPaths(IEnumerable<Vector2[]> outlines) => new(outlines.Select(CounterClockwise));

    private static PathD CounterClockwise(Vector2[] outline)
    {
        var path = new PathD(outline.Select(point => new PointD(point.X, point.Y)));
        if (!Clipper.IsPositive(path))
            path.Reverse();
        return path;
    }

    private static IEnumerable<Segment> EdgesOf(PathD outline) =>
        outline.Select((point, i) => new Segment(ToVector(point), ToVector(outline[(i + 1) % outline.Count])));

    private static Vector2 ToVector(PointD point) => new((float)point.x, (float)point.y);

    private static IEnumerable<Vector2> JuttingCornersOf(PathD outline)
    {
        var edges = EdgesOf(outline).ToArray();
        var before = edges[^1];
        foreach (var after in edges)
        {
            if (Vector2.Cross(before.Along, after.Along) < 0)
                yield return after.From + Vector2.Normalize(before.LeftNormal + after.LeftNormal) * Clearance;
            before = after;
        }
    }

    private bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var edge in _edges)
            inside ^= edge.PassesRightOf(point);
        return inside;
    }

    private bool IsOnEdge(Vector2 point)
    {
        foreach (var edge in _edges)
        {
            if (Vector2.Distance(edge.NearestTo(point), point) < Clearance / 2)
                return true;
        }
        return false;
    }
}
