/*
 * Moves the held pointer one cell per call of LeadCat, towards the fish that is the fewest steps
 * away. World positions are rounded to cells of the Rows map, a breadth-first search picks the
 * next cell, and that cell is turned back into a world position.
 */
namespace Orvo.Tests.Playthrough;

/// <summary>Plays the maze as it is seen: it leads the cat to the nearest fish, keeping clear of the cucumber.</summary>
internal static class MazePlay
{
    private const float CellSize = 0.54f;

    // csharpier-ignore
    private static readonly string[] Rows =
    [
        "############",
        "#....##....#",
        "#.##....##.#",
        "#.#..##..#.#",
        "#..........#",
        "#.#..##..#.#",
        "#.##....##.#",
        "#....##....#",
        "############",
    ];
    /// <summary>
    /// The world position of Rows[0][0]; cell (1, 1) is at (-2.43, -1.07).
    /// </summary>
    private static readonly Vector2 FirstCell = new(-2.97f, -1.61f);
    private static readonly Vector2[] Steps = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static void LeadCat(Player player)
    {
        var game = player.Game.Find("Maze/Game");
        var fish = game.SelfAndDescendants()
            .Where(each => each.Name.StartsWith("Fish") && each.IsActive)
            .Select(CellOf);
        var next = NextCell(CellOf(game.Find("Cat")!), CellOf(game.Find("Cucumber")!), [.. fish]);
        player.MoveTo(FirstCell + next * CellSize, seconds: 0.25);
    }

    private static Vector2 NextCell(Vector2 cat, Vector2 cucumber, HashSet<Vector2> fish)
    {
        // Each entry keeps the first step of its way beside the cell reached, so finding a fish
        // gives the move to make now.
        var ways = new Queue<(Vector2 First, Vector2 Last)>(Exits(cat).Where(IsSafe).Select(cell => (cell, cell)));
        var seen = new HashSet<Vector2> { cat };
        while (ways.TryDequeue(out var way))
        {
            if (fish.Contains(way.Last))
                return way.First;
            foreach (var cell in Exits(way.Last).Where(IsSafe).Where(seen.Add))
                ways.Enqueue((way.First, cell));
        }
        // With no safe way to a fish, the cat goes to the neighbouring cell farthest from the
        // cucumber.
        return Exits(cat).MaxBy(cell => Vector2.Distance(cell, cucumber));

        // Rules out the cucumber's cell and the four beside it; a diagonal neighbour, 1.41 away,
        // is allowed.
        bool IsSafe(Vector2 cell) => Vector2.Distance(cell, cucumber) > 1;
    }

    /// <summary>
    /// The wall around the map keeps the indices in range for any open cell.
    /// </summary>
    private static IEnumerable<Vector2> Exits(Vector2 cell) =>
        Steps.Select(step => cell + step).Where(next => Rows[(int)next.Y][(int)next.X] == '.');

    private static Vector2 CellOf(SceneObject actor) =>
        Vector2.Round((actor.Transform.PositionXY - FirstCell) / CellSize);
}
