/*
 * Holds the cells of a path search as nodes, each with a price that comes from a table of numbers
 * or of walkable flags. Filling it again at the same size keeps the nodes and changes only their
 * prices. GetNeighbours picks the offsets for a distance type, and NodeAt turns places beyond the
 * edge into null. Blocked cells can be among the neighbours, so the search has to test for them.
 */
using static Orvo.Framework.Pathfind.Pathfinding;

namespace Orvo.Framework.Pathfind;

/// <summary>A rectangle of priced cells for <see cref="Pathfinding"/> to search.</summary>
public sealed class Grid
{
    private static readonly Point[] Sides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
    /// <summary>
    /// Entries that follow each other are a quarter turn apart, so two of them add up to the corner
    /// between: (0, -1) and (-1, 0) give (-1, -1).
    /// </summary>
    private static readonly Point[] SidesClockwise = [new(0, -1), new(-1, 0), new(0, 1), new(1, 0)];
    private static readonly Point[] SidesAndCorners =
    [
        new(-1, -1),
        new(-1, 0),
        new(-1, 1),
        new(0, -1),
        new(0, 1),
        new(1, -1),
        new(1, 0),
        new(1, 1),
    ];

    public Grid(float[,] prices) => UpdateGrid(prices);

    public Grid(bool[,] walkable) => UpdateGrid(walkable);

    public Node[,] nodes { get; private set; } = new Node[0, 0];
    public int gridSizeX => nodes.GetLength(0);
    public int gridSizeY => nodes.GetLength(1);

    /// <summary>The node at a place, or null outside the grid.</summary>
    public Node? NodeAt(int x, int y) => x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY ? nodes[x, y] : null;

    public void UpdateGrid(float[,] prices) => Fill(prices, price => price);

    public void UpdateGrid(bool[,] walkable) => Fill(walkable, PriceOf);

    /// <summary>
    /// A negative price is raised to 0 and so blocks the cell; a place outside the grid is ignored.
    /// </summary>
    public void UpdateNode(int x, int y, float price) => NodeAt(x, y)?.price = Math.Max(price, 0);

    public void UpdateNode(int x, int y, bool walkable) => UpdateNode(x, y, PriceOf(walkable));

    /// <summary>The cells that a search may step to from a node, in the order that breaks its ties.</summary>
    public IEnumerable<Node> GetNeighbours(Node node, DistanceType distanceType) =>
        distanceType switch
        {
            DistanceType.Euclidean => Around(node, SidesAndCorners),
            DistanceType.Manhattan => Around(node, Sides),
            _ => OpenSidesAndTheirCorners(node),
        };

    public List<Node> GetNeighboursList(Node node, DistanceType distanceType) =>
        distanceType is DistanceType.Euclidean or DistanceType.Manhattan ? [.. GetNeighbours(node, distanceType)] : [];

    private static float PriceOf(bool walkable) => walkable ? 1 : 0;

    private void Fill<T>(T[,] cells, Func<T, float> priceOf)
    {
        if (cells.GetLength(0) != gridSizeX || cells.GetLength(1) != gridSizeY)
            nodes = new Node[cells.GetLength(0), cells.GetLength(1)];

        // Nodes are created only where the array is new. Kept ones still carry the costs and
        // parent of earlier searches, which the next search overwrites before it reads them.
        for (var x = 0; x < gridSizeX; x++)
        for (var y = 0; y < gridSizeY; y++)
            (nodes[x, y] ??= new Node(x, y)).price = priceOf(cells[x, y]);
    }

    private Node? Beside(Node node, Point offset) => NodeAt(node.gridX + offset.x, node.gridY + offset.y);

    private IEnumerable<Node> Around(Node node, Point[] offsets) =>
        offsets.Select(offset => Beside(node, offset)).OfType<Node>();

    private IEnumerable<Node> OpenSidesAndTheirCorners(Node node)
    {
        for (var i = 0; i < SidesClockwise.Length; i++)
        {
            var side = SidesClockwise[i];
            // A blocked side also rules out the two corners next to it: one here, the other by the
            // test of nextSide.
            if (Beside(node, side) is not { price: > 0 } open)
                continue;
            yield return open;

            // The remainder pairs the last side with the first: (1, 0) and (0, -1) share the
            // corner (1, -1).
            var nextSide = SidesClockwise[(i + 1) % SidesClockwise.Length];
            // Both sides lie in the rectangle, so their corner does too and cannot be null, though
            // it may be blocked.
            if (Beside(node, nextSide) is { price: > 0 })
                yield return Beside(open, nextSide)!;
        }
    }
}
