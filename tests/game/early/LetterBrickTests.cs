/*
 * Knocks a sign's letter loose with a bouncing ball. How many blows it takes depends on
 * NbDeadLetters: at 0 the letter falls at the first, at 1 it holds out until the third. Strike
 * delivers one blow from above or below, and the tests then read the letter's position and events.
 */
namespace Orvo.Tests.Game;

public sealed class LetterBrickTests
{
    private const string Sign = """
        - name: Letter
          components:
            - SpriteRenderer: { sprite: gate/brick }
            - BoxCollider2D
            - Rigidbody2D: { type: Kinematic }
            - StateMachine: { variables: { NbDeadLetters: 0 }, states: { Idle: {} } }
            - LetterBrick: { eventFSM: ., letterDeadEvent: Dead }
        - name: Ball
          position: [0, 5]
          components: [CircleCollider2D: { radius: 0.2, bounciness: 1 }, Rigidbody2D: { gravityScale: 0 }]
        """;

    [Fact]
    public void TheFirstLetterFallsAtOnceAndIsPutAwayLater()
    {
        using var game = TestGame.With(Sign);
        var events = game.RecordEvents("Letter");
        Strike(game, from: 1);

        Assert.Equal(["Dead"], events);
        Assert.True(game.Find("Letter").Transform.Position.Y < -0.2f);
        Assert.Equal(6, game.Get<SpriteRenderer>("Letter").SortingOrder);
        // Counted from the end of Strike, which has already used up 0.4 seconds.
        Assert.InRange(game.RunUntil(() => !game.Find("Letter").IsActive), 4.5, 5);
    }

    [Theory]
    [InlineData(1, -0.1f)]
    [InlineData(-1, 0.1f)]
    public void LaterLettersGiveWayTwiceAndFallAtTheThirdBlow(float from, float y)
    {
        using var game = TestGame.With(Sign);
        // Makes this a later letter, as if another had fallen before.
        game.VariableOf<int>("Letter", "NbDeadLetters").Value = 1;
        var events = game.RecordEvents("Letter");
        Strike(game, from);
        Strike(game, from);
        // Two blows together shift the letter by 0.1 away from the ball: down if struck from
        // above, up if struck from below.
        game.AssertAt("Letter", 0, y);
        Assert.Empty(events);

        Strike(game, from);
        Assert.Equal(["Dead"], events);
    }

    private static void Strike(TestGame game, float from)
    {
        game.Find("Ball").Transform.PositionXY = new(0, from);
        // The sign of from is reversed, so the ball flies towards the letter from either side. It
        // bounces off afterwards, and the next blow has to place it again.
        game.Get<Rigidbody2D>("Ball").Velocity = new(0, -4 * from);
        game.Run(0.4);
    }
}
