/*
 * Covers the small programs of a simulated desktop and some effects around them: a coin press, a
 * bomb sweeper, a wall that bursts, scrolling code and a percentage label. Each test opens its own
 * scene from text, acts on the component and lets game time run, because most results depend on
 * elapsed seconds. The sweeper is clicked through the pointer and camera, whereas the others are
 * driven by calling their methods. Several tests hide an object and show it again to check that it
 * starts clean.
 */
namespace Orvo.Tests.Game;

public sealed class DesktopAppTests
{
    private const string Press = """
        - name: Press
          components:
            - BeatCoinAppli:
                coin: Coin
                coinOffSprite: office/coin-blank
                coinOnSprite: office/coin
                coinSparkles: Sparkles
                gaugeMask: Gauge
                outOfMemoryTextGao: Warning
          children:
            - { name: Coin, components: [SpriteRenderer: { sprite: office/coin-blank }, CircleCollider2D: { enabled: false }, Pickable] }
            - { name: Sparkles, active: false }
            - { name: Warning, active: false }
            - name: Gauge
        """;

    /// <summary>
    /// A click reaches the game through the camera's InteractionController and the Hotspot's click
    /// event, so the scene needs its own camera and the Hotspot layer. The nine squares are one
    /// unit wide, with centres at -1, 0 and 1 on both axes. The state machine is there to receive
    /// the event.
    /// </summary>
    private const string Sweeper = """
        - name: Camera
          position: [0, 0, -10]
          components:
            - Camera
            - InteractionController: { camerasData: [{ camera: ., interactableLayer: Hotspot }] }
        - name: Sweeper
          layer: Hotspot
          components:
            - StateMachine: { states: { Idle: } }
            - BoxCollider2D: { size: [3, 3] }
            - Hotspot: { clickEvent: { call: OnGridClick } }
            - BombSweeperGame:
                gridCollider: .
                nbSquaresOnWidth: 3
                nbSquaresOnHeight: 3
                squareOffset: 1
                bombSquare: Square
                gameOverGao: GameOver
                extremeModeGao: Extreme
                bombGao: Bomb
                eventFSM: .
                bombSeeEvent: EVT_Seen
          children: [{ name: Square, active: false }, { name: GameOver, active: false }, { name: Bomb, active: false }, name: Extreme]
        """;

    [Fact]
    public void TheCoinIsStruckOnlyWhenClicksOutpaceTheSinking()
    {
        using var game = TestGame.With(Press);
        var (press, gauge, coin) = (
            game.Get<BeatCoinAppli>("Press"),
            game.Find("Gauge").Transform,
            game.Get<Collider2D>("Coin")
        );

        // The clicks come without a frame between them, so the gauge cannot sink until all five
        // have counted.
        Click(5);
        game.Run(3);
        Assert.Equal(0.44, gauge.LocalScale.Y, 0.01);
        Assert.True(game.Find("Warning").IsActive);

        Click(5);
        game.Run(2);
        // Ten clicks spread over time are not enough, because the gauge sank in between. One more
        // while it is still high strikes the coin, which only then can be picked.
        Assert.False(coin.Enabled);
        Click(1);
        game.Run(0.3);
        Assert.True(coin.Enabled && game.Find("Sparkles").IsActive);

        // Hiding the program must discard the progress: an empty gauge, a blank coin and no
        // collider. The second that follows shows that nothing left over from before fills it
        // again.
        press.SceneObject.SetActive(false);
        press.SceneObject.SetActive(true);
        game.Run(1);
        Assert.Equal(
            (0, false, "office/coin-blank"),
            (gauge.LocalScale.Y, coin.Enabled, game.Get<SpriteRenderer>("Coin").Sprite!.Name)
        );

        void Click(int times)
        {
            for (var i = 0; i < times; i++)
                press.IncrementFillLevel();
        }
    }

    [Fact]
    public void EveryClickedSquareIsTheBombAndTheFifthIsRemarkedOn()
    {
        using var game = TestGame.With(Sweeper);
        var events = game.RecordEvents("Sweeper");
        Vector2[] squares = [new(1, 1), new(-1, -1), new(0, 1), new(-1, 0), new(1, -1), new(0, 0)];

        foreach (var (round, square) in squares.Index())
        {
            // The pointer lands 0.01 inside the square's upper right corner, so the marked square
            // must be snapped to the centre and not placed at the pointer.
            Click(game, square + new Vector2(0.5f - 0.01f));
            Assert.Equal(square, game.Find("Square").Transform.PositionXY);
            // The bomb appears half a second after the click, and the three seconds of game over
            // are counted from then.
            Assert.Equal(0.5, game.RunUntil(() => game.Find("Bomb").IsActive), 0.1);
            Assert.Equal(3, game.RunUntil(() => !game.Find("GameOver").IsActive), 0.1);
            // Rounds count from 0, so round 4 is the fifth click. The total stays at 1 on the
            // sixth, which shows that the remark is made only once.
            Assert.Equal(round >= 4 ? 1 : 0, events.Count);
        }
    }

    [Fact]
    public void TheGameOverLastsWhileTheBombIsAwayAndHidingTheWindowResetsIt()
    {
        using var game = TestGame.With(Sweeper);
        var (sweeper, panel) = (game.Get<BombSweeperGame>("Sweeper"), game.Find("GameOver"));
        Click(game, Vector2.Zero);
        // The bomb comes after 0.5 seconds, so 1 of the 3 seconds of game over is used up here and
        // 2 remain.
        game.Run(1.5);

        sweeper.OnBombPick();
        // Ten seconds would be far more than enough to close the panel if the countdown went on
        // while the bomb is held.
        game.Run(10);
        sweeper.OnBombDrop();
        Assert.Equal(2, game.RunUntil(() => !panel.IsActive), 0.1);

        Click(game, Vector2.Zero);
        game.Run(1);
        sweeper.SceneObject.SetActive(false);
        sweeper.SceneObject.SetActive(true);
        // The collider must be on again as well, or the reopened window would take no clicks. Both
        // are checked before another frame runs.
        Assert.True(!panel.IsActive && game.Get<Collider2D>("Sweeper").Enabled);
    }

    [Fact]
    public void TimeAwayFromTheSweeperDoesNotCountWhenItIsFocusedWithTheBombStillOut()
    {
        using var game = TestGame.With(Sweeper);
        var (sweeper, panel) = (game.Get<BombSweeperGame>("Sweeper"), game.Find("GameOver"));
        Click(game, Vector2.Zero);
        game.Run(1.5);

        sweeper.OnBombPick();
        sweeper.Unfocus();
        game.Run(1);
        // Regaining focus must not resume the countdown while the bomb is still held; only the
        // drop may do that. The same 2 seconds are therefore left at the end.
        sweeper.Focus();
        game.Run(10);
        Assert.True(panel.IsActive);
        sweeper.OnBombDrop();

        Assert.Equal(2, game.RunUntil(() => !panel.IsActive), 0.1);
    }

    /// <summary>
    /// The upward speed is 3 at all three places. The sideways speed points away from the centre:
    /// none for a brick right at it, -7.5 for one 5 units to the left, and none again at 12, out of
    /// reach.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(-5, -7.5, 3)]
    [InlineData(12, 0, 3)]
    public void ABlastWearsOffWithDistance(float x, float expectedX, float expectedY)
    {
        using var game = TestGame.With(
            $$"""
            - name: Wall
              components: [BombExplode: { referenceRenderers: [Intact], explodableParents: [Rubble], gravityScale: 0 }]
              children:
                - { name: Intact, components: [SpriteRenderer: { sortingOrder: 7 }] }
                - name: Rubble
                  active: false
                  children: [{ name: Brick, position: [{{x}}, 0], components: [SpriteRenderer, Rigidbody2D: { gravityScale: 0 }] }]
            """
        );

        game.Get<BombExplode>("Wall").Explode();
        // Neither gravity nor a collision changes the velocity here, so it is still the one given
        // by the blast.
        game.Run(0.1);

        Assert.False(game.Find("Intact").IsActive);
        // The rubble takes over the sorting order of the intact picture it replaces, so it is
        // drawn at the same depth.
        Assert.Equal(7, game.Get<SpriteRenderer>("Brick").SortingOrder);
        Assert.Equal(0, Vector2.Distance(new(expectedX, expectedY), game.Get<Rigidbody2D>("Brick").Velocity), 0.01);
    }

    // A picture is as tall as the screen and rises by its height in a second, so it takes two to cross. One brought
    // in below the last after the stop would fill the screen as the scroll switches off.
    [Theory]
    [InlineData(0.5, 1.5)]
    [InlineData(1.25, 1.75)]
    [InlineData(4.25, 1.75)]
    public void TheCodeScrollsUntilItsLastPictureHasLeftAndBringsNoOtherIn(double stopAfter, double expectedRest)
    {
        // A picture enters at each whole second and leaves two seconds later. Stopped at 0.5, the
        // first has until 2, so 1.5 remain; stopped at 1.25, the second leaves at 3; stopped at
        // 4.25, the one that came in at 4 leaves at 6.
        using var game = TestGame.With(
            """
            - name: Code
              active: false
              components: [CodeScroll: { speed: 7.2, scrollParts: [part: A, part: B] }]
              children:
                - { name: A, components: [SpriteRenderer: { sprite: office/code-1 }] }
                - { name: B, components: [SpriteRenderer: { sprite: office/code-2 }] }
            """
        );
        var scroll = game.Get<CodeScroll>("Code");
        // The scene starts with the scroll inactive, so the measured time begins here.
        scroll.SceneObject.SetActive(true);
        game.Run(stopAfter);

        scroll.Stop();

        Assert.Equal(expectedRest, game.RunUntil(() => !scroll.SceneObject.IsActive), 0.05);
        Assert.False(Audio.IsPlaying("End_UninstallSound"));
        // The parent is inactive by now, which would make IsActive false for both parts and leave
        // nothing to check; IsActiveSelf looks at the part's own switch.
        foreach (var part in new[] { game.Find("A"), game.Find("B") }.Where(part => part.IsActiveSelf))
            Assert.InRange(part.Transform.LocalPosition.Y, 3.6, double.MaxValue);
    }

    /// <summary>
    /// Halves go to the even number: 12.5 becomes 12 and 37.5 becomes 38. A scale below zero reads
    /// as 0%, and after the swap the second gauge's scale of 2 is capped at 100%.
    /// </summary>
    [Theory]
    [InlineData(0.125, "12%")]
    [InlineData(0.375, "38%")]
    [InlineData(-0.3, "0%")]
    public void ThePercentageFollowsOneGaugeAndThenTheOther(double fill, string expected)
    {
        using var game = TestGame.With(
            $$"""
            - name: Label
              components: [TextLabel, GaugePercent: { gauge1: First, gauge2: Second, textUI: . }]
              children: [{ name: First, scale: {{fill}} }, { name: Second, scale: 2 }]
            """
        );
        Assert.Equal(expected, game.Get<TextLabel>("Label").Text);

        game.Get<GaugePercent>("Label").Swap();
        // The label takes its text from the other gauge when the next frame runs.
        game.Step();
        Assert.Equal("100%", game.Get<TextLabel>("Label").Text);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the interaction code sees the
    /// button down before it sees it up.
    /// </summary>
    private static void Click(TestGame game, Vector2 point)
    {
        game.Pointer.MoveTo(Camera.Main!.WorldToScreen(point.WithZ(0)));
        game.Pointer.Press();
        game.Step();
        game.Pointer.Release();
        game.Step();
    }
}
