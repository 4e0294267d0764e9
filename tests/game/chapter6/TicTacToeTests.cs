/*
 * Covers a noughts and crosses board that plays scripted games by itself, and the balls its
 * symbols can turn into. The board tests share one YAML scene and use FinishGrid to play the part
 * of whoever brings the symbols back, which the board waits for before it opens another grid. The
 * physics tests need no board: they send one body at a surface, or let it fly freely, and compare
 * its velocity with a worked value.
 */
namespace Orvo.Tests.Game;

public sealed class TicTacToeTests
{
    /// <summary>
    /// The nine symbols start hidden with their Ball component disabled, so it is up to the board
    /// to show them and turn them into balls. The Box stands at x = 20, well away from the grid.
    /// </summary>
    private static readonly string Board = $$"""
        - name: Board
          components:
            - StateMachine: { states: { Drawing: , Bouncing: } }
            - TicTacToe:
                symbols: [S0, S1, S2, S3, S4, S5, S6, S7, S8]
                grid: Grid
                transfertBoxCollider: Box
                symbolOffset: 1
                greenCross: office/cross-green
                redCross: office/cross-red
                greenCircle: office/nought-green
                redCircle: office/nought-red
                symbolBallLayer: Ball
                eventFsm: .
                duringTicTacEvent: EVT_Remark
                firstBallTouched: Bouncing
          children:
            - { name: Grid, active: false }
            - { name: Box, position: [20, 0], components: [BoxCollider2D: { size: [4, 1] }] }
        {{string.Join('\n', Enumerable.Range(0, 9).Select(Symbol))}}
        """;

    [Fact]
    public void PlaysItsThreeGamesInTurnAndRemarksOnTheSixthGrid()
    {
        using var game = TestGame.With(Board);
        var events = game.RecordEvents("Board");
        Vector2[] openings = [new(-1, -1), new(-1, 1), new(0, 0)];
        game.Get<TicTacToe>("Board").Play();

        for (var grid = 0; grid < 6; grid++)
        {
            Assert.Equal(openings[grid % 3], game.Find("S0").Transform.PositionXY);
            // Integer division gives 0 for grids 0 to 4 and 1 for grid 5, so the remark must come
            // with the sixth grid and not before.
            Assert.Equal(grid / 5, events.Count);
            FinishGrid(game);
            Assert.Equal("office/nought-red", game.Get<SpriteRenderer>("S1").Sprite!.Name);
            // The next grid opens 3 seconds after the symbols are returned, and this wait also
            // sets up the next turn of the loop.
            Assert.Equal(3, game.RunUntil(() => game.Find("Grid").IsActive), 0.05);
        }
    }

    [Fact]
    public void ADropOrAPauseHoldsBackTheNextGrid()
    {
        using var game = TestGame.With(Board);
        var (board, grid) = (game.Get<TicTacToe>("Board"), game.Find("Grid"));
        board.Play();
        FinishGrid(game);
        game.Run(2);
        // Two of the 3 seconds have passed when the symbol is dropped, and the full 3 are still
        // due afterwards: a drop restarts the wait.
        board.OnDropSymbol(game.Find("S0"));
        Assert.Equal(3, game.RunUntil(() => grid.IsActive), 0.05);

        board.Paused = true;
        FinishGrid(game);
        game.Run(10);
        Assert.False(grid.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABallLetGoByHandPassesThroughTheBoxUntilRestored(bool isRestored)
    {
        using var game = TestGame.With(Board);
        var (board, ball) = (game.Get<TicTacToe>("Board"), game.Find("S0"));
        board.ActiveBallBehavior();
        board.Play();
        FinishGrid(game);
        Assert.Equal(("Bouncing", Layers.IndexOf("Ball")), (game.StateOf("Board"), ball.Layer));

        // The ball starts above the Box, whose top is at 0.5. If they collide it comes to rest
        // near 0.8; if not, it falls below 0 within the run.
        ball.Transform.PositionXY = new(20, 1);
        board.OnDropSymbol(ball);
        if (isRestored)
            board.RestoreCollisionWithTransfertBox(ball);
        game.Run(1.5);

        Assert.Equal(isRestored, ball.Transform.Position.Y > 0);
    }

    /// <summary>
    /// On the paddle a Ball leaves at speed 20 and a TicTacToePiece at 13, tilted by where it
    /// lands: x = 1 is half of the 2 unit half-width and gives 22.5 degrees, hence 7.65 and 18.48.
    /// The ground sends a Ball up at 10 and stops a piece, while a wall pushes a piece sideways at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("Ball", "Paddle", 0, 0, 20)]
    [InlineData("Ball", "Paddle", 1, 7.65, 18.48)]
    [InlineData("TicTacToePiece", "Paddle", -1, -4.97, 12.01)]
    [InlineData("Ball", "Ground", 0, 0, 10)]
    [InlineData("TicTacToePiece", "Ground", 0, 0, 0)]
    [InlineData("TicTacToePiece", "Wall", 0, 5, 0)]
    public void EachSurfaceGivesItsOwnBounce(string kind, string surface, float x, float expectedX, float expectedY)
    {
        using var game = TestGame.With(
            $$"""
            - { name: Surface, layer: {{surface}}, components: [BoxCollider2D: { size: [4, 1] }] }
            - name: Ball
              position: [{{x}}, 1]
              components:
                - CircleCollider2D: { radius: 0.2 }
                - Rigidbody2D: { gravityScale: 0, velocity: [0, -2] }
                - {{kind}}: { paddleMask: Paddle, groundMask: Ground, wallMask: Wall, maxVelocity: 30 }
            """
        );

        // The gap between ball and surface is 0.3, crossed in 0.15 seconds at speed 2, so the
        // bounce is over by the end of the run.
        game.Run(0.3);

        Assert.Equal(0, Vector2.Distance(new(expectedX, expectedY), game.Get<Rigidbody2D>("Ball").Velocity), 0.1);
    }

    [Fact]
    public void AFastBallIsEasedDownToItsLimit()
    {
        using var game = TestGame.With(
            "- { name: Ball, components: [Rigidbody2D: { gravityScale: 0, velocity: [12, 0] }, Ball] }"
        );

        game.Run(1);

        // The excess over the limit of 10 shrinks by 2 percent per physics step: after 50 steps in
        // one second, 2 has become about 0.73.
        Assert.Equal(10 + 2 * Math.Pow(0.98, 50), game.Get<Rigidbody2D>("Ball").Velocity.X, 0.03);
    }

    private static string Symbol(int move) =>
        $"    - {{ name: S{move}, active: false, components: [SpriteRenderer, CircleCollider2D: {{ radius: 0.3 }}, Rigidbody2D, Pickable, Ball: {{ enabled: false }}] }}";

    /// <summary>
    /// Waits until the board itself lowers SymbolsReturned, its sign that a grid is played out, and
    /// only then raises it as the answer that lets the board go on.
    /// </summary>
    private static void FinishGrid(TestGame game)
    {
        var board = game.Get<TicTacToe>("Board");
        game.RunUntil(() => !board.SymbolsReturned);
        board.SymbolsReturned = true;
    }
}
