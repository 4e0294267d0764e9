/*
 * Searches a grid for the cheapest way between two cells, keeping costs and parents on the grid's
 * own nodes. Two searches over one grid must therefore not overlap. FindPath expands the open node
 * with the lowest estimated total until it takes out the target, and Retrace then follows the
 * parents back.
 */
namespace Orvo.Framework.Pathfind;

/// <summary>A* over a <see cref="Grid"/>.</summary>
public static class Pathfinding
{
    /// <summary>
    /// In whole numbers, a diagonal step costs 1.4 straight ones, close to the square root of 2.
    /// </summary>
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private const float PriceScale = 10;

    /// <summary>Which steps a path may take.</summary>
    public enum DistanceType
    {
        Euclidean,
        Manhattan,

        /// <summary>Diagonal steps only between two open sides.</summary>
        EuclideanCuttingCorners,
    }

    /// <summary>The cells after the start, up to and including the target; empty when there is no way.</summary>
    public static List<Point> FindPath(
        Grid grid,
        Point start,
        Point target,
        DistanceType distanceType = DistanceType.Euclidean,
        bool ignorePrices = false
    )
    {
        // Both places must lie inside the grid, as the array is indexed without a check.
        var first = grid.nodes[start.x, start.y];
        var last = grid.nodes[target.x, target.y];
        first.gCost = 0;
        List<Node> open = [first];
        HashSet<Node> closed = [];

        while (open.Count > 0)
        {
            // Among equal totals, the node estimated to be nearer to the target goes first.
            var current = open.MinBy(node => (node.fCost, node.hCost))!;
            // A start that is also the target ends here with an empty path, just like a search
            // that fails.
            if (current == last)
                return Retrace(first, last);
            open.Remove(current);
            closed.Add(current);

            foreach (var neighbour in grid.GetNeighbours(current, distanceType))
            {
                // Only cells stepped into are tested, so a way can lead out of a blocked start.
                if (!neighbour.walkable || closed.Contains(neighbour))
                    continue;

                // The cast drops what is left after one decimal: a price of 1.25 gives 12, and a
                // straight step then costs 120.
                var factor = ignorePrices ? 1 : (int)(neighbour.price * PriceScale);
                var cost = current.gCost + Distance(current, neighbour) * factor;
                if (!open.Contains(neighbour))
                    open.Add(neighbour);
                else if (cost >= neighbour.gCost)
                    continue;

                neighbour.gCost = cost;
                neighbour.hCost = Distance(neighbour, last);
                neighbour.parent = current;
            }
        }
        return [];
    }

    private static int Distance(Node a, Node b)
    {
        var dx = Math.Abs(a.gridX - b.gridX);
        var dy = Math.Abs(a.gridY - b.gridY);
        // For 3 cells across and 1 up, one diagonal and two straight steps make 14 + 20 = 34.
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    private static List<Point> Retrace(Node first, Node last)
    {
        List<Point> path = [];
        for (var node = last; node != first; node = node.parent!)
            path.Add(new Point(node.gridX, node.gridY));
        path.Reverse();
        return path;
    }
}
