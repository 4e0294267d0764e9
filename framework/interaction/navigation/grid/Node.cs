namespace Orvo.Framework.Pathfind;

/// <summary>One cell of a path grid, with what the last search that reached it found out.</summary>
public sealed class Node(int x, int y)
{
    public int gridX { get; } = x;
    public int gridY { get; } = y;

    /// <summary>Multiplies the cost of stepping in; 0 blocks the cell.</summary>
    public float price { get; internal set; }

    public bool walkable => price != 0;

    /// <summary>The cost of the best known path from the start.</summary>
    public int gCost { get; internal set; }

    /// <summary>The estimated cost of the rest of the way.</summary>
    public int hCost { get; internal set; }

    public int fCost => gCost + hCost;

    public Node? parent { get; internal set; }
}
