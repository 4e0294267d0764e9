/*
 * Checks falling, resting, contacts and impulses of bodies against textbook mechanics. Most tests
 * load the ball over the floor, run until it has landed, then read positions and the lines that
 * ContactLog wrote; the last two use a lone box.
 */
namespace Orvo.Tests.Engine;

public sealed class BodyTests
{
    private const string BallOverFloor = """
        - name: Floor
          layer: Ground
          position: [0, -0.5]
          components: [BoxCollider2D: { size: [20, 1] }, ContactLog]
        - name: Ball
          position: [0, 2.5]
          components: [Rigidbody2D, ContactLog]
          children:
            - name: Shape
              components: [CircleCollider2D: { radius: 0.5 }]
        - name: Rules
          active: false
          components: [PhysicsSettings: { ignore: [[Ground, Default]] }]
        """;

    /// <summary>
    /// The collider sits on the child Shape, so the floor hears that name while the ball's log
    /// hears as the body's owner. The ball's underside starts 2 above the floor's top at y 0, which
    /// gives the impact speed √(2 * 9.81 * 2), about 6.26.
    /// </summary>
    [Fact]
    public void AFallingBodyLandsAndBothSidesHearOfItOnce()
    {
        using var game = TestGame.With(BallOverFloor);
        game.Run(3);

        var (ball, floor) = (game.Get<ContactLog>("Ball"), game.Get<ContactLog>("Floor"));
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(["Enter Floor"], ball.Lines);
        Assert.Equal(["Enter Shape"], floor.Lines);
        Assert.Equal(0, ball.LastImpact.Point.Y, 0.1f);
        Assert.Equal((1, -1), (ball.LastImpact.Normal.Y, floor.LastImpact.Normal.Y));
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 2), ball.LastImpact.RelativeVelocity.Y, 0.3f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("destroyed")]
    [InlineData("a trigger")]
    [InlineData("ignored")]
    [InlineData("on an ignored layer")]
    public void ASleepingBodyFallsOnceItsFloorIs(string change)
    {
        using var game = TestGame.With(BallOverFloor);
        // Long enough for the ball to land and fall asleep, so the change itself has to wake it.
        game.Run(4);

        var floor = game.Get<Collider2D>("Floor");
        Action apply = change switch
        {
            "moved" => () => floor.Transform.PositionXY = new(0, -30),
            "destroyed" => floor.SceneObject.Destroy,
            "a trigger" => () => floor.IsTrigger = true,
            "ignored" => () => Physics.IgnoreCollision(floor, game.Get<Collider2D>("Shape")),
            _ => () => game.Find("Rules").SetActive(true),
        };
        apply();
        game.Run(1);

        // A free fall of one second from 0.5 ends near -4.4.
        Assert.True(game.Find("Ball").Transform.Position.Y < -3);
        Assert.Equal("Exit Floor", game.Get<ContactLog>("Ball").Lines[1]);
    }

    [Fact]
    public void ABodyRestsOnTheSizeThatItsScaleGivesIt()
    {
        using var game = TestGame.With(BallOverFloor);
        game.Run(3);
        var ball = game.Find("Ball").Transform;

        // The radius becomes 0.5 * 2 = 1; the negative x mirrors the ball and must not spoil its
        // size.
        ball.LocalScale = new(-2, 2, 1);
        game.Run(2);

        Assert.Equal(1, ball.Position.Y, 0.03f);
    }

    /// <summary>
    /// Speed is 9.81 times the scale, so 0.25 gives 2.45 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData("gravityScale: 1", -9.81f)]
    [InlineData("gravityScale: 0.25, mass: 3", -2.45f)]
    [InlineData("type: Kinematic", 0)]
    [InlineData("simulated: false", 0)]
    public void GravityActsByTypeAndScale(string fields, float speedAfterOneSecond)
    {
        using var game = TestGame.With($"[{{ name: Box, components: [BoxCollider2D, Rigidbody2D: {{ {fields} }}] }}]");
        game.Run(1);

        Assert.Equal(speedAfterOneSecond, game.Get<Rigidbody2D>("Box").Velocity.Y, 0.25f);
    }

    [Fact]
    public void AnOffCentreBlowMovesAndSpinsByMassAndShape()
    {
        using var game = TestGame.With(
            "[{ name: Box, components: [BoxCollider2D, Rigidbody2D: { mass: 3, gravityScale: 0, angularDamping: 0 }] }]"
        );
        var body = game.Get<Rigidbody2D>("Box");

        body.AddImpulse(new(0, 3), new(0.5f, 0));
        game.Run(1);

        // Speed is 3 / 3 = 1. The spin is the torque impulse 0.5 * 3 = 1.5 over the box's inertia
        // 3 * (1 + 1) / 12 = 0.5, so 3 radians a second.
        Assert.Equal(1, body.Transform.Position.Y, 0.03f);
        Assert.Equal(float.RadiansToDegrees(3), body.AngularVelocity, 1f);
    }
}
