/*
 * Tests a bubble that is pushed by clicks and drifts when left alone, and a puzzle in which a
 * needle jumps to a glitch spot and smashes the bubble if it is there. The first tests click or
 * wait and read the bubble's velocity. The puzzle tests go through Begin, which stills the bubble
 * and places the first spot, and then call the teleports themselves and look at the events sent to
 * Director.
 */
namespace Orvo.Tests.Game;

public sealed class BubbleTests
{
    private const string Puzzle = """
        - name: Screen
          components: [Camera, GlitchEffect: { amount: 0.3, noise: 0.2, enabled: false }]
        - name: Puzzle
          components:
            - BubblePuzzleController: { glitch: Spot, cursor: Needle, bubble: Bubble, glitchPFX: Screen, trailParticleSystem: Trail, sequencerFSM: Director }
          children:
            - { name: Near, position: [1, 0] }
            - { name: Left, position: [-4, 0] }
            - { name: Right, position: [4, 0] }
        - name: Spot
        - { name: Trail, components: [ParticleEmitter] }
        - name: Needle
          position: [0, -3]
          components:
            - SpriteRenderer: { sprite: hall/needle }
            - BoxCollider2D: { isTrigger: true }
            - Rigidbody2D: { type: Kinematic, gravityScale: 0 }
            - Animator: { parameters: { GlitchBool: false }, states: { Solid: {} } }
        - name: Bubble
          layer: Hotspot
          components:
            - CircleCollider2D: { radius: 1 }
            - Rigidbody2D: { gravityScale: 0 }
            - MovingBubble: { constantForceIntensity: 0.5 }
            - Hotspot: { clickEvent: { call: OnBubbleClick } }
        """;

    /// <summary>
    /// The push points away from the click, and both speeds fit 5 minus 4 times the distance from
    /// the centre: 4.6 at 0.1 and 1.2 at 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -4.6f)]
    [InlineData(-0.95f, 1.2f)]
    public void AClickPushesHarderNearTheCentreAndAFastBubbleDoesNotDrift(float x, float speed)
    {
        using var game = PointerScene.Open(Puzzle);
        game.ClickAt(x, 0);
        var velocity = game.Get<Rigidbody2D>("Bubble").Velocity;
        Assert.Equal(speed, velocity.X, 0.05f);

        game.Run(3);
        // Exact equality is intended: above drifting speed neither the constant force nor any drag
        // may change the velocity.
        Assert.Equal(velocity, game.Get<Rigidbody2D>("Bubble").Velocity);
    }

    [Fact]
    public void ABubbleLeftAloneDrifts()
    {
        using var game = PointerScene.Open(Puzzle);
        game.Run(2);
        // A force of 0.5 over 2 seconds brings the bubble to a speed of 1; only the length is
        // checked, so the direction is free.
        Assert.Equal(1, game.Get<Rigidbody2D>("Bubble").Velocity.Length(), 0.05f);
    }

    [Fact]
    public void AfterAMissTheSpotMovesFarFromTheBubbleAndFromWhereItWas()
    {
        using var game = PointerScene.Open(Puzzle);
        var (puzzle, events) = Begin(game);
        // The needle lands where the spot was, and the spot moves to the opposite side. Near, at x
        // = 1, is too close to the bubble at the origin, which leaves only -4 and 4 to alternate
        // between.
        foreach (var teleport in (Action[])[puzzle.StartTrail, puzzle.TeleportCursor, puzzle.TeleportCursor])
        {
            var x = game.Find("Spot").Transform.Position.X;
            teleport();
            game.Run(1.5);
            game.AssertAt("Needle", x, 0);
            game.AssertAt("Spot", -x, 0);
        }
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.8, 1)]
    [InlineData(1.3, 0)]
    public void ABubbleWithinReachInTheFirstSecondIsSmashedOnce(double arrival, int smashes)
    {
        using var game = PointerScene.Open(Puzzle);
        var (puzzle, events) = Begin(game);
        // Read before the teleport, because that moves the needle here and sends the spot
        // elsewhere.
        var spot = game.Find("Spot").Transform.Position;
        puzzle.TeleportCursor();
        // The needle can smash for one second after it lands, so a bubble arriving at 0.8 is
        // caught and one at 1.3 is not.
        game.Run(arrival);
        game.Find("Bubble").Transform.Position = spot;
        game.Run(2);

        Assert.Equal(Enumerable.Repeat("EVT_BubbleSmashed", smashes), events);
        Assert.Equal(smashes > 0 ? 0.3f : 1, game.Get<GlitchEffect>("Screen").Amount);
        // A smash sends the needle back towards the middle at speed 2, so from x = 4 the velocity
        // is -2; without a smash it stays 0.
        Assert.Equal(-2 * smashes * Math.Sign(spot.X), game.Get<Rigidbody2D>("Needle").Velocity.X, 0.01f);
    }

    private static (BubblePuzzleController Puzzle, List<string> Events) Begin(TestGame game)
    {
        var puzzle = game.Get<BubblePuzzleController>("Puzzle");
        // With its movement off, the bubble stays where a test puts it instead of drifting into or
        // out of reach.
        game.Get<MovingBubble>("Bubble").Enabled = false;
        game.Step();
        puzzle.SpawnNext();
        // Recording starts after SpawnNext, so the list holds only what the test itself brings
        // about.
        return (puzzle, game.RecordEvents("Director"));
    }
}
