/*
 * Plays a maze chase in which a cat follows a dot dragged by the pointer, collects bonuses and can
 * be caught. The tests pick up the dot, point it at a cell, let beats pass and then check where
 * the cat is and which objects are shown. The dot's state machine tells the board when it is
 * picked and released, so the drag goes through the normal interaction code. Cell converts board
 * cells into world positions. The last test covers a separate component that moves a dot about by
 * itself.
 */
namespace Orvo.Tests.Game;

public sealed class MazeChaseTests
{
    // A cell is half a unit, and the board's origin is the centre of the bottom left one.
    private const string Scene = """
        - name: Dot
          layer: Pickable
          position: [-4, 0]
          components:
            - CircleCollider2D: { radius: 0.3 }
            - Pickable: { fsmController: ., pickEvent: EVT_Picked, dropEvent: EVT_Dropped }
            - StateMachine:
                on: { EVT_Picked: Held, EVT_Dropped: Loose }
                states:
                  Loose: { do: [Call: { target: Board, call: OnRedDotReleased }] }
                  Held: { do: [Call: { target: Board, call: OnRedDotPicked }] }
        - name: Board
          position: [-2, -2]
          components:
            - BoxCollider2D: { size: [6, 4.5], offset: [2.75, 2] }
            - Pacman:
                { boardTransform: ., gridCollider: ., cat: { transform: Cat }, cucumber: { transform: Cucumber },
                  bonusList: [transform: Near, transform: Far], laserDots: [Dot], arrow: Arrow,
                  catNormalSprite: bandstand/cat.0, catSurprisedSprite: bandstand/cat.1,
                  catCuriousSprite: bandstand/cat.2, catDeathSprite: bandstand/cat.3,
                  catExclamationMark: Exclamation, catQuestionMark: Question, gameOverScreen: Lost, victoryScreen: Won,
                  hintMoveFsm: Script, catFirstMoveFsmEvent: EVT_Moved,
                  pacmanFSM: Script, pacmanWinEvent: EVT_Won, isWonVarName: IsWon }
          children:
            - { name: Cat, position: [0.5, 2], components: [SpriteRenderer] }
            - { name: Cucumber, position: [5, 0.5] }
            - { name: Near, position: [0.5, 3] }
            - { name: Far, position: [1.5, 3.5] }
            - { name: Arrow, active: false, components: [SpriteRenderer] }
            - { name: Exclamation, active: false }
            - { name: Question, active: false }
            - { name: Won, active: false }
        """;

    /// <summary>
    /// The cat starts in cell (1, 4). The farthest goals here, (3, 5) and (1, 1), are three cells
    /// away, so at one cell a beat four beats leave one to spare, in which the cat must stay put.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 5)]
    [InlineData(2, 5, 1, 5)] // A wall: of the corridors beside it, the one nearest the cat.
    [InlineData(-1, 6, 1, 6)] // The margin.
    [InlineData(0, 0, 1, 1)] // A corner has only a diagonal neighbour.
    [InlineData(-2, 6, 1, 4)] // Off the board, the cat does not stir.
    public void TheCatGoesToTheCorridorNearestTheDot(int dotX, int dotY, int catX, int catY)
    {
        using var rig = new BeatGameRig(Scene);
        rig.Pick("Dot");
        rig.PointAt(Cell(dotX, dotY));
        rig.Beat(4);

        Assert.Equal(Cell(catX, catY), rig.PositionOf("Cat"));
    }

    [Fact]
    public void TheCatStartsAtTheDotAndIsPuzzledWhenItGoes()
    {
        using var rig = new BeatGameRig(Scene);
        rig.Pick("Dot");
        rig.PointAt(Cell(5, 4));
        // The dot is four cells, or 2 units, from the cat, and the arrow spans nearly all of that.
        // It is measured before the first beat, while the cat is still in its starting cell.
        Assert.Equal(1.9, rig.Game.Get<SpriteRenderer>("Arrow").Size.Y, 0.02);
        rig.Beat();
        Assert.True(rig.Shows("Exclamation"));

        rig.Release();
        Assert.False(rig.Shows("Exclamation") || rig.Shows("Arrow"));
        // The cat took one step towards the dot before the release and none while puzzled, so it
        // ends in (2, 4), one cell from its start.
        Assert.Equal(2, rig.BeatUntil(() => !rig.Shows("Question")));
        Assert.Equal(Cell(2, 4), rig.PositionOf("Cat"));
    }

    [Fact]
    public void BeingCaughtRestartsTheGameSixBeatsLater()
    {
        using var rig = new BeatGameRig(Scene);
        var game = rig.Game.Get<Pacman>("Board");
        rig.Pick("Dot");
        // This is the cell of the nearer bonus. The cat is left waiting there until it is caught.
        rig.PointAt(Cell(1, 6));
        rig.BeatUntil(() => game.State == MinigameState.GameOver);
        Assert.False(rig.Shows("Near") || rig.Shows("Cucumber") || rig.Shows("Arrow"));

        Assert.Equal(2, rig.BeatUntil(() => rig.Shows("Lost")));
        // Pointing at the cat's own starting cell leaves it nowhere to go after the restart, so
        // its position shows whether it was put back. The dot is still held, which is why the
        // arrow returns too.
        rig.PointAt(Cell(1, 4));
        Assert.Equal(4, rig.BeatUntil(() => game.State == MinigameState.Running));
        Assert.True(rig.Shows("Near") && rig.Shows("Cucumber") && rig.Shows("Arrow") && !rig.Shows("Lost"));
        Assert.Equal(Cell(1, 4), rig.PositionOf("Cat"));
    }

    [Fact]
    public void TheLastBonusWinsForGood()
    {
        using var rig = new BeatGameRig(Scene);
        rig.Pick("Dot");
        // Near lies in (1, 6), on the way up from (1, 4) to (1, 7), and is collected in passing.
        // Far is in (3, 7), two cells to the right, hence the two beats to the win.
        rig.PointAt(Cell(1, 7));
        rig.Beat(3);
        rig.PointAt(Cell(3, 7));
        Assert.Equal(2, rig.BeatUntil(() => rig.IsWon));
        Assert.Equal(["EVT_Moved", "EVT_Won"], rig.Events);
        // Winning must end the drag by itself, since the test never releases the dot.
        Assert.False(InteractionController.Instance!.IsDragging);

        var cucumber = rig.PositionOf("Cucumber");
        // Switching the board off and on must not begin a new game after a win: the cucumber stays
        // where it was and the last bonus stays hidden.
        rig.Game.Find("Board").SetActive(false);
        rig.Game.Find("Board").SetActive(true);
        rig.Beat(3);
        Assert.True(rig.Shows("Won") && !rig.Shows("Far"));
        Assert.Equal(cucumber, rig.PositionOf("Cucumber"));
    }

    [Fact]
    public void TheDotWandersInsideItsBordersUntilSuspended()
    {
        using var rig = new BeatGameRig(
            """
            - name: Dot
              components: [RedDotMover: { camera: MainCamera, borders: [2.4, 1.6], minWait: 0.5, speed: 8 }]
            """
        );
        var visited = new List<Vector2>();
        for (var i = 0; i < 100; i++)
        {
            // The sampling interval is shorter than the minimum wait of 0.5, so the samples can
            // catch the dot on its way as well as at rest. Together they cover 21 seconds.
            rig.Game.Run(0.21);
            visited.Add(rig.PositionOf("Dot"));
        }
        // The limits and the borders add up to 4 + 2.4 = 6.4 and 2 + 1.6 = 3.6, half the sides of
        // a view of 12.8 by 7.2.
        Assert.All(visited, place => Assert.True(Math.Abs(place.X) <= 4 && Math.Abs(place.Y) <= 2));
        // Without this a dot that never moved would pass the check on the borders.
        Assert.True(visited.Max(place => place.X) - visited.Min(place => place.X) > 4);

        rig.Game.Get<RedDotMover>("Dot").Suspend();
        rig.Game.Run(3);
        // No time passes between the last sample and the suspension, so the position must match
        // that sample exactly.
        Assert.Equal(visited[^1], rig.PositionOf("Dot"));
    }

    /// <summary>
    /// For example, cell (1, 4) is (0.5, 2) from the board's origin, which lies at (-2, -2), and so
    /// (-1.5, 0) in the world.
    /// </summary>
    private static Vector2 Cell(int x, int y) => new Vector2(x, y) / 2 - new Vector2(2);
}
