/*
 * Checks path finding at two levels: the bare search over an array of prices, and GridMap, which
 * builds its prices from tilemaps and answers in world positions. The first test calls FindPath
 * directly. The others go through OpenYard, which loads the Yard scene and sets up its two zones,
 * and then ask the static GridMap.Instance for paths. Zones must be initialised before any path is
 * asked for, and tile changes made by the Builder must show in the next path.
 */
using Orvo.Framework.Pathfind;
using static Orvo.Framework.Pathfind.Pathfinding;

namespace Orvo.Tests.Framework;

public sealed class GridPathTests
{
    /// <summary>
    /// The Ground spans x from -4 to -1 and from 1 to 4, with a gap at 0 that parts West from East.
    /// Mud lies at cell (-3, 1) and the wall at (-3, 0), so (-3, 2) is the one cheap way past that
    /// column. The Builder copies the wall's tile to the cell holding (-2.2, 2.9), which is (-3,
    /// 2), and closes it.
    /// </summary>
    private const string Yard = """
        - name: Map
          components:
            - TileGrid
            - GridMap: { groundTMData: { tileMap: Ground }, collisionTMData: { tileMap: Walls }, tilesCost: [{ cost: 9, tiles: [mud] }] }
          children:
            - name: Ground
              components: [Tilemap: { origin: [-4, 0], legend: { .: {}, m: mud }, rows: [".... ....", ".m.. ....", ".... ...."] }]
            - name: Walls
              components: [Tilemap: { origin: [-4, 0], legend: { "#": { solid: true } }, rows: [" #  "] }]
        - { name: West, position: [-3.5, 0.5] }
        - { name: East, position: [1.5, 0.5] }
        - name: Builder
          components:
            - StateMachine:
                variables: { Cell: { Vector3: null }, Corner: { Vector3: null }, Wall: { Tile: null } }
                states:
                  Idle: { on: { EVT_Build: Building } }
                  Building:
                    do:
                      - GetTile: { tilemap: Walls, cellX: -3, cellY: 0, tile: $Wall }
                      - WorldToCell: { gridLayout: Map, position: [-2.2, 2.9], storeResult: $Cell }
                      - SetTile: { tilemap: Walls, cell: $Cell, tile: $Wall }
                      - CellToWorld: { gridLayout: Map, cellX: 2.5, cellY: -0.5, storeResult: $Corner }
        """;

    /// <summary>Digits are prices; the path runs from the first cell of the first row to the last of the last.</summary>
    [Theory]
    [InlineData("111 111 111", DistanceType.Euclidean, false, "11 22")]
    [InlineData("111 191 111", DistanceType.Euclidean, false, "01 12 22")]
    [InlineData("111 191 111", DistanceType.Euclidean, true, "11 22")]
    [InlineData("11 11", DistanceType.Manhattan, false, "10 11")]
    [InlineData("10 01", DistanceType.Euclidean, false, "11")]
    [InlineData("10 01", DistanceType.EuclideanCuttingCorners, false, "")]
    [InlineData("10 11", DistanceType.EuclideanCuttingCorners, false, "01 11")]
    [InlineData("01 10", DistanceType.Euclidean, false, "")]
    [InlineData("1", DistanceType.Euclidean, false, "")]
    public void TheCheapestPathIsFound(string map, DistanceType type, bool ignorePrices, string expected)
    {
        var rows = map.Split(' ');
        var prices = new float[rows.Length, rows.Length];
        foreach (var (y, row) in rows.Index())
        foreach (var (x, digit) in row.Index())
            prices[x, y] = digit - '0';

        // A path leaves out its start and includes its goal, and a price of 0 blocks a cell. An
        // empty result therefore means no way, a blocked start, or a start that is already the
        // goal. Despite its name, EuclideanCuttingCorners refuses to slip diagonally past a
        // blocked cell, while Euclidean does so.
        var path = FindPath(new Grid(prices), new(0, 0), new(rows.Length - 1, rows.Length - 1), type, ignorePrices);

        Assert.Equal(expected, string.Join(' ', path.Select(point => $"{point.x}{point.y}")));
    }

    [Fact]
    public void AZoneHoldsItsReferenceAndKeepsItsPathsInside()
    {
        using var game = OpenYard();
        var map = GridMap.Instance!;
        var (west, east) = (new Vector3(-3.5f, 0.5f, 0), new Vector3(1.5f, 0.5f, 0));

        Assert.Null(map.GetNavPath(west, east, 0));
        map.SetCurrentZone(1);
        Assert.Null(map.GetNavPath(west, east, 0));
        Assert.NotNull(map.GetNavPath(east + Vector3.UnitX, east, 0));
        map.SetCurrentZone(0);
        // There are just zones 0 and 1, so asking for 2 must leave zone 0 current. The path found
        // next to West proves it.
        map.SetCurrentZone(2);
        Assert.Equal([west], map.GetNavPath(west + Vector3.UnitY, west, 0)!);
    }

    [Fact]
    public void APathAvoidsCostlyGroundUntilATileActionBlocksTheWayRound()
    {
        using var game = OpenYard();
        var mud = new Vector3(-2.5f, 1.5f, 0);

        Assert.DoesNotContain(mud, Crossing());
        game.Find("Builder").SendEvent("EVT_Build");

        Assert.Contains(mud, Crossing());
        // The Builder asks for cell (2.5, -0.5) and gets (2, 0); rounding down would have given -1
        // for y.
        Assert.Equal(new Vector3(2, 0, 0), game.VariableOf<Vector3>("Builder", "Corner").Value);

        static Vector3[] Crossing() => GridMap.Instance!.GetNavPath(new(-3.5f, 1.5f, 0), new(-1.2f, 1.4f, 0), 0)!;
    }

    private static TestGame OpenYard()
    {
        var game = TestGame.With(Yard, new HeadlessHost { Content = { ["tiles/mud.yaml"] = "surface: Grass" } });
        // The order of the transforms gives the zone numbers: West is 0 and East is 1.
        GridMap.Instance!.InitializeGridZones([game.Find("West").Transform, game.Find("East").Transform], new(4, 4));
        return game;
    }
}
