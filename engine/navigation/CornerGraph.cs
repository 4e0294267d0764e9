/*
 * Answers a path query by moving both ends into the area, trying the straight line, and only then
 * searching over the corners with A*. Sight between corners is remembered for the graph's
 * lifetime, so a changed area needs a new graph. The search arrays and the queue are shared by all
 * calls, so one graph can run only one search at a time.
 */
namespace Orvo.Engine;

/// <summary>Finds shortest paths from corner to corner of an area, learning which see each other as it goes.</summary>
internal sealed class CornerGraph(WalkableArea area)
{
    /// <summary>
    /// Not an index into the corners: it marks the end of a `_cameFrom` chain.
    /// </summary>
    private const int Start = -1;

    private readonly Vector2[] _corners = area.Corners;
    /// <summary>
    /// Null means not tested yet; only the half with the smaller index first is used.
    /// </summary>
    private readonly bool?[,] _inSight = new bool?[area.Corners.Length, area.Corners.Length];
    private readonly float[] _cost = new float[area.Corners.Length];
    private readonly int[] _cameFrom = new int[area.Corners.Length];
    private readonly bool[] _settled = new bool[area.Corners.Length];
    private readonly PriorityQueue<int, float> _open = new();

    /// <summary>Fills the list with the path, both ends included. An end may lie within reach of the area.</summary>
    public bool FindPath(Vector2 from, Vector2 to, float reach, List<Vector2> path)
    {
        path.Clear();
        if (area.NearestInside(from, reach) is not { } start || area.NearestInside(to, reach) is not { } goal)
            return false;
        if ((area.IsClear(start, goal) ? Start : Search(start, goal)) is not { } lastCorner)
            return false;

        // Left out when both ends are the same, so that the path is a single point.
        if (goal != start)
            path.Add(goal);
        // The links lead from goal to start, hence the reversal below.
        for (var corner = lastCorner; corner != Start; corner = _cameFrom[corner])
            path.Add(_corners[corner]);
        path.Add(start);
        path.Reverse();
        return true;
    }

    /// <summary>A* from the start; gives the last corner before the goal.</summary>
    private int? Search(Vector2 start, Vector2 goal)
    {
        // `_cameFrom` needs no reset, as it is only followed through corners reached in this
        // search.
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Clear(_settled);
        _open.Clear();
        Expand(Start, start, 0, goal);

        while (_open.TryDequeue(out var corner, out _))
        {
            // A corner is queued again whenever a cheaper way to it turns up, so later entries for
            // it are stale.
            if (_settled[corner])
                continue;
            // For a corner that sees the goal the queue's estimate is the true length, and no
            // other entry promises less, so the first one taken ends the search.
            if (area.IsClear(_corners[corner], goal))
                return corner;
            _settled[corner] = true;
            Expand(corner, _corners[corner], _cost[corner], goal);
        }
        return null;
    }

    private void Expand(int corner, Vector2 position, float costSoFar, Vector2 goal)
    {
        for (var next = 0; next < _corners.Length; next++)
        {
            var cost = costSoFar + Vector2.Distance(position, _corners[next]);
            // The cheap cost test comes first to spare sight tests; it also rules out the corner
            // itself.
            if (
                cost >= _cost[next]
                || !(corner == Start ? area.IsClear(position, _corners[next]) : InSight(corner, next))
            )
                continue;

            _cost[next] = cost;
            _cameFrom[next] = corner;
            _open.Enqueue(next, cost + Vector2.Distance(_corners[next], goal));
        }
    }

    private bool InSight(int a, int b) =>
        _inSight[Math.Min(a, b), Math.Max(a, b)] ??= area.IsClear(_corners[a], _corners[b]);
}
