namespace Orvo.Pell;

/// <summary>Which room lies beside which. The arrows are numbered clockwise from the one that points up.</summary>
internal static class RoomGraph
{
    public const int Arrows = 4;

    private const int None = -1;

    private static readonly int[,] NeighbourRooms =
    {
        { None, None, 1, None },
        { 0, 4, None, 2 },
        { 3, 1, None, None },
        { None, None, 2, None },
        { None, 5, None, 1 },
        { 6, None, None, 4 },
        { None, None, 5, 7 },
        { 8, 6, None, None },
        { None, 9, 7, None },
        { None, None, None, 8 },
    };

    public static int? Neighbour(int room, int arrow) =>
        arrow is >= 0 and < Arrows && NeighbourRooms[room, arrow] is var id and not None ? id : null;

    public static bool IsVertical(int arrow) => arrow % 2 == 0;

    /// <summary>Whether a door parts two rooms, so that the view fades from one to the other instead of sliding.</summary>
    public static bool HasDoorBetween(int a, int b) => (Math.Min(a, b), Math.Max(a, b)) is (0, 1) or (5, 6) or (8, 9);
}
