/*
 * Triangulate keeps a list of the indices still in the polygon, ordered counter-clockwise, and
 * removes one corner at a time until two are left. Snip accepts a corner that bends outwards and
 * whose triangle holds no other remaining point, edges included.
 */
namespace Orvo.Framework;

/// <summary>Cuts a polygon into triangles by clipping its ears.</summary>
public static class Triangulator
{
    /// <summary>Three indices to a triangle. A polygon that crosses itself is only partly covered.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        var order = Enumerable.Range(0, points.Count).ToList();
        if (Area(points) <= 0)
            order.Reverse();

        List<int> indices = [];
        var v = order.Count - 1;
        // Two rounds without a cut end the loop, so a polygon with no ear left cannot hang it;
        // each cut starts the count afresh.
        var attemptsLeft = 2 * order.Count;
        while (order.Count > 2 && attemptsLeft-- > 0)
        {
            // After the last entry was removed v equals the new count, so it wraps to 0.
            var u = v < order.Count ? v : 0;
            v = (u + 1) % order.Count;
            var w = (v + 1) % order.Count;
            if (!Snip(points, u, v, w, order))
                continue;

            indices.AddRange(order[u], order[v], order[w]);
            order.RemoveAt(v);
            attemptsLeft = 2 * order.Count;
        }
        // The ears were gathered counter-clockwise; reversing the whole list makes each triangle
        // clockwise, as 0, 1, 2 becomes 2, 1, 0.
        indices.Reverse();
        return [.. indices];
    }

    /// <summary>Positive when the points run counter-clockwise.</summary>
    private static float Area(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() / 2;

    private static bool Snip(IReadOnlyList<Vector2> points, int u, int v, int w, List<int> order)
    {
        var (a, b, c) = (points[order[u]], points[order[v]], points[order[w]]);
        return Vector2.Cross(b - a, c - a) > 0
            && !order.Where((index, i) => i != u && i != v && i != w && InsideTriangle(a, b, c, points[index])).Any();
    }

    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Vector2.Cross(b - a, p - a) >= 0 && Vector2.Cross(c - b, p - b) >= 0 && Vector2.Cross(a - c, p - c) >= 0;
}
