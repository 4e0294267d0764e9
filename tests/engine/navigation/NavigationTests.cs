/*
 * Checks path finding against simple geometry and against a plain flood fill over a grid. One test
 * measures known lengths around a wall; two others use CsCheck to make random blocks, rebuild the
 * floor with them through FindPath, and compare its answer with Connected. FindPath also checks
 * each path it gets, using Clearance, so the random tests cover both whether a path exists and
 * whether it is valid.
 */
using CsCheck;

namespace Orvo.Tests.Engine;

public sealed class NavigationTests
{
    /// <summary>
    /// Radius and Side must match agentRadius and size in Floor, whose square reaches from (0, 0)
    /// to (10, 10).
    /// </summary>
    private const float Radius = 0.2f;
    private const int Side = 10;
    private const string Floor =
        "- { name: Floor, position: [5, 5], components: [NavigationSurface: { size: 10, agentRadius: 0.2, reach: 0 }] }\n";

    [Fact]
    public void APathTakesTheShorterWayRoundAnObstacleForAsLongAsThatStandsThere()
    {
        using var game = TestGame.With(
            Floor + "- { name: Wall, position: [5, 4], components: [NavigationObstacle: { size: [1.6, 5.6] }] }"
        );
        var (wall, corners) = (game.Get<NavigationObstacle>("Wall"), new List<Vector2>());

        // Widened by the radius, the wall covers x 4 to 6 and y 1 to 7. Over the top, the way is
        // two slants of 3 by 2 and a flat 2, about 9.21; underneath it would be 5 + 2 + 5 = 12.
        Assert.Equal(2 * MathF.Sqrt(3 * 3 + 2 * 2) + 2, LengthAcross(), 0.02f);
        // Three times as tall, the wall reaches from y -4.4 to 12.4 and cuts the floor in two. No
        // time runs before the next search, so the change must count at once.
        wall.Transform.LocalScale = new(1, 3, 1);
        Assert.False(Navigation.FindPath(new(1, 5), new(9, 5), corners));
        wall.Enabled = false;
        Assert.Equal(8, LengthAcross());

        float LengthAcross()
        {
            Assert.True(Navigation.FindPath(new(1, 5), new(9, 5), corners));
            return corners.Zip(corners.Skip(1), Vector2.Distance).Sum();
        }
    }

    [Fact]
    public void AmongRandomTilesAPathExistsExactlyWhenTheCellsAreConnected()
    {
        using var game = TestGame.With(Floor);
        var cell = Gen.Select(Gen.Int[0, Side - 1], Gen.Int[0, Side - 1], (x, y) => new Vector2Int(x, y));

        Gen.Select(cell.HashSet[10, 50], cell, cell)
            .Sample(
                (walls, from, to) =>
                {
                    // Both ends must stay free, or no path could start or finish there.
                    walls.ExceptWith([from, to]);
                    var blocks = walls.Select(wall => new Block(Middle(wall), Vector2.One, 0)).ToList();

                    var path = FindPath(game, blocks, Middle(from), Middle(to));

                    // Holds both ways because a free cell is 1 wide, more than the walker's 0.4,
                    // and walls that touch at a corner leave no gap, just as Connected takes no
                    // diagonal steps.
                    Assert.Equal(Connected(from, to, each => !walls.Contains(each), Side), path is not null);
                },
                iter: 300,
                threads: 1
            );
    }

    [Fact]
    public void AmongRandomTurnedBlocksNoPointIsRefusedThatAWiderWalkerCanReach()
    {
        // Cells are 1/8 of a unit wide, so the grid is 80 by 80.
        const int Fine = 8;
        using var game = TestGame.With(Floor);
        var point = Gen.Select(Gen.Int[50, 950], Gen.Int[50, 950], (x, y) => new Vector2(x, y) / 100);
        var block = Gen.Select(
            point,
            point,
            Gen.Int[0, 179],
            (center, size, angle) => new Block(center, size / 3, angle)
        );

        Gen.Select(block.List[1, 14], point, point)
            .Sample(
                (blocks, from, to) =>
                {
                    var path = FindPath(game, blocks, from, to);

                    // Holds one way only: a path may squeeze through gaps the grid calls too
                    // narrow. Neighbouring middles are 0.125 apart, so between two roomy cells the
                    // clearance stays above 0.33, well over the radius of 0.2.
                    Assert.True(path is not null || !Connected(CellOf(from), CellOf(to), IsRoomy, Side * Fine));

                    bool IsRoomy(Vector2Int cell) => Clearance(blocks, Middle(cell) / Fine) > 2 * Radius;
                },
                iter: 200,
                threads: 1
            );

        static Vector2Int CellOf(Vector2 point) => new((int)(point.X * Fine), (int)(point.Y * Fine));
    }

    private static Vector2 Middle(Vector2Int cell) => cell + new Vector2(0.5f);

    /// <summary>Finds a path among the blocks, and asserts that it joins its ends and keeps clear of them all.</summary>
    private static List<Vector2>? FindPath(TestGame game, List<Block> blocks, Vector2 from, Vector2 to)
    {
        // Replaces the blocks of the previous case on the shared floor, which is why the samples
        // run on one thread.
        game.Get<NavigationSurface>("Floor")
            .Build(
                blocks.Select(block => NavigationSource.Box(block.ToWorld, block.Size, NavigationSource.NotWalkable))
            );
        List<Vector2> corners = [];
        if (!Navigation.FindPath(from, to, corners))
            return null;

        Assert.Equal(0, Vector2.Distance(from, corners[0]) + Vector2.Distance(to, corners[^1]), 0.03f);
        foreach (var (a, b) in corners.Zip(corners.Skip(1)))
            Assert.All(
                Enumerable.Range(0, 101),
                step => Assert.True(Clearance(blocks, Vector2.Lerp(a, b, step / 100f)) > Radius - 0.001f)
            );
        return corners;
    }

    /// <summary>
    /// Distance to the nearest block or floor edge: 0 inside a block, negative off the floor.
    /// </summary>
    private static float Clearance(List<Block> blocks, Vector2 point) =>
        blocks
            .Select(block => block.DistanceTo(point))
            .Concat([point.X, point.Y, Side - point.X, Side - point.Y])
            .Min();

    private static bool Connected(Vector2Int from, Vector2Int to, Func<Vector2Int, bool> isFree, int side)
    {
        var (seen, open) = (new HashSet<Vector2Int>(), new Stack<Vector2Int>([from]));
        while (open.TryPop(out var cell))
        {
            // The bounds come first so that the fill ends, and seen keeps isFree from being asked
            // twice about a cell. The goal must be free as well, since it is compared only
            // afterwards.
            if (!new Rect(0, 0, side, side).Contains(cell) || !seen.Add(cell) || !isFree(cell))
                continue;
            if (cell == to)
                return true;
            foreach (var step in new Vector2Int[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) })
                open.Push(cell + step);
        }
        return false;
    }

    private sealed record Block(Vector2 Center, Vector2 Size, float Angle)
    {
        public Matrix3x2 ToWorld =>
            Matrix3x2.CreateRotation(float.DegreesToRadians(Angle)) * Matrix3x2.CreateTranslation(Center);

        /// <summary>
        /// Turns the point into the block's own frame, where the block is an upright box. For a 2
        /// by 2 block at the origin, (4, 5) is (3, 4) beyond the corner, so 5 away.
        /// </summary>
        public float DistanceTo(Vector2 point) =>
            Vector2.Max(Vector2.Abs((point - Center).Rotated(-Angle)) - Size / 2, Vector2.Zero).Length();
    }
}
