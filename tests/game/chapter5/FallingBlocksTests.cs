/*
 * Plays a falling-blocks board beat by beat and compares it with small text pictures. BeatGameRig
 * opens the scene and supplies the beats, Drop shifts a piece and lets it land, and Picture turns
 * the blocks below Pile into rows of characters. A piece enters with its top block one row above
 * the board and sinks one row a beat.
 */
namespace Orvo.Tests.Game;

public sealed class FallingBlocksTests
{
    // Three columns and five rows of whole units; the only piece is three blocks high.
    private const string Scene = """
        - name: Tetris
          components:
            - Tetris:
                { boardTransform: ., spawner: Spawner, groupContainer: Pile, nextDummy: Next, doorMask: Door,
                  blockSizeX: 1, blockSizeY: 1, nbBlockWidth: 3, nbBlockHeight: 5, nbLinesToWin: 5,
                  gameOverScreen: Lost, activeBlockSprite: bandstand/case.1,
                  tetrisFSM: Script, tetrisWinEvent: EVT_Won, isWonVarName: IsWon,
                  pieces: [group: { name: Post, children: [
                    { name: A, template: bandstand/case },
                    { name: B, template: bandstand/case, position: [0, -1] },
                    { name: C, template: bandstand/case, position: [0, -2] }] }] }
          children: [{ name: Spawner }, { name: Pile }, { name: Next, position: [-3, 0] }, { name: Door }]
        """;

    /// <summary>
    /// The instance exists only once a rig has opened the scene, so each test creates its rig
    /// before using this.
    /// </summary>
    private static Tetris Blocks => Tetris.Instance!;

    [Fact]
    public void WallsAndLandedBlocksStopAShift()
    {
        using var rig = new BeatGameRig(Scene);
        // Four shifts are more than the board is wide; the wall has to stop the piece in the left
        // column.
        Drop(rig, -4);
        rig.Beat();
        Blocks.MoveGroupLeft();

        // The second piece has sunk one beat, so its lowest block is level with the top of the
        // landed one and the shift is refused. The slice leaves out the row above the board.
        Assert.Equal([".#.", ".#.", "##.", "#..", "#.."], Picture(rig)[1..]);
    }

    [Fact]
    public void FullRowsGoTogetherAndTheWinIsSentWhenTheDoorHasFilled()
    {
        using var rig = new BeatGameRig(Scene);
        // The third piece fills the gap in three rows at once. Three of the five lines needed give
        // the door a scale of 3 / 5 = 0.6.
        Array.ForEach([-1, 1, 0], shift => Drop(rig, shift));
        rig.Game.Run(1);
        Assert.Equal([".#.", ".#.", ".#.", "...", "...", "..."], Picture(rig));
        Assert.Equal(0.6, rig.Game.Find("Door").Transform.LocalScale.Y, 0.001);

        // Three more rows make six, past the five needed. The win flag is set at once, but the
        // event follows about 0.4 seconds later, and the extra beats show that it is sent once and
        // no new piece appears.
        Array.ForEach([-1, 1, 0], shift => Drop(rig, shift));
        Assert.True(rig.IsWon);
        Assert.Equal(0.4, rig.Game.RunUntil(() => rig.Events.Count > 0), 0.04);
        rig.Beat(8);
        Assert.Equal(["EVT_Won"], rig.Events);
        Assert.DoesNotContain('#', string.Concat(Picture(rig)));
    }

    [Fact]
    public void BlocksAboveAFullRowDrop()
    {
        // Turns the post into a block on top of a row of three. The order of the replacements
        // matters: the second one writes [0, -1] for C, which the first would otherwise change as
        // well.
        using var rig = new BeatGameRig(
            Scene
                .Replace("[0, -1] }", "[-1, -1] }")
                .Replace("[0, -2] }", "[0, -1] }, { name: D, template: bandstand/case, position: [1, -1] }")
        );
        // This piece is two blocks high, so it sinks for four beats and lands on the fifth. Its
        // bottom row vanishes and the top block drops into the lowest row, while the next piece
        // appears above.
        rig.Beat(5);
        Assert.Equal([".#.", "###", "...", "...", "...", ".#."], Picture(rig));
    }

    [Fact]
    public void ABlockedSpawnRestartsTheGameEightBeatsLater()
    {
        using var rig = new BeatGameRig(Scene);
        // The first piece lands on the fourth beat and fills the middle column up to the next
        // piece, which cannot sink on the fifth.
        Assert.Equal(5, rig.BeatUntil(() => Blocks.State == MinigameState.GameOver));
        Blocks.MoveGroupLeft();

        // One beat to the game over screen and seven more to the restart make the eight.
        Assert.Equal(1, rig.BeatUntil(() => rig.Shows("Lost")));
        Assert.DoesNotContain('#', string.Concat(Picture(rig)));
        Assert.Equal(7, rig.BeatUntil(() => Blocks.State == MinigameState.Running));
        Assert.Equal(3, string.Concat(Picture(rig)).Count('#'));
    }

    [Fact]
    public void ABeatWithNoPieceDoesNothingAndEnablingStartsAfresh()
    {
        using var rig = new BeatGameRig(Scene);
        Blocks.StopGame();
        rig.Beat(2);
        Assert.Empty(rig.Sounds);

        Blocks.Enabled = false;
        Blocks.Enabled = true;
        rig.Beat();
        Assert.Equal(["...", ".#.", ".#.", ".#.", "...", "..."], Picture(rig));
    }

    private static void Drop(BeatGameRig rig, int shift)
    {
        for (var i = 0; i < Math.Abs(shift); i++)
            (shift < 0 ? (Action)Blocks.MoveGroupLeft : Blocks.MoveGroupRight)();
        rig.Beat(4);
    }

    /// <summary>
    /// Row 0 is centred at height 5.5, above the five-row board, and row 5 at 0.5. A block shows
    /// only if its position equals a cell's centre exactly, so one caught between cells is drawn as
    /// empty.
    /// </summary>
    private static string[] Picture(BeatGameRig rig)
    {
        var blocks = rig
            .Game.Find("Pile")
            .FindAllBelow<SpriteRenderer>()
            .Select(block => block.Transform.PositionXY)
            .ToHashSet();
        return
        [
            .. Enumerable
                .Range(0, 6)
                .Select(row =>
                    string.Concat(
                        Enumerable
                            .Range(0, 3)
                            .Select(column => blocks.Contains(new Vector2(column + 0.5f, 5.5f - row)) ? '#' : '.')
                    )
                ),
        ];
    }
}
