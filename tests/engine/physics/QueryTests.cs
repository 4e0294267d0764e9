/*
 * Checks the overlap and ray queries of Physics against a scene with a hollow polygon, a turned
 * plank and an offset circle. Each test opens that scene afresh and asks without stepping the
 * game, so the answers must come from the colliders' present shape, place and layer.
 */
namespace Orvo.Tests.Engine;

public sealed class QueryTests
{
    private const string Scene = """
        - name: Cup
          layer: Hotspot
          components:
            - PolygonCollider2D: { points: [[-2, 2], [-1, 2], [-1, -1], [1, -1], [1, 2], [2, 2], [2, -2], [-2, -2]] }
        - name: Plank
          position: [10, 0]
          rotation: 45
          scale: [4, 0.2]
          components: [BoxCollider2D]
        - name: Coin
          position: [20, 0]
          components: [CircleCollider2D: { radius: 1, offset: [0, 1] }, Rigidbody2D: { type: Kinematic }]
        """;

    /// <summary>
    /// The null cases lie inside a collider's bounding box yet off its shape. At (0, 0.5) the Cup's
    /// inner walls are 1 away, so 0.5 misses and 1.1 hits; (20.9, 1.9) is 1.27 from the Coin's
    /// centre, beyond 1 + 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f, null)]
    [InlineData(0, 0.5f, 1.1f, "Cup")]
    [InlineData(1.5f, 1.5f, 0, "Cup")]
    [InlineData(11, 1, 0.01f, "Plank")]
    [InlineData(11, -1, 0.5f, null)]
    [InlineData(20, 1.9f, 0.01f, "Coin")]
    [InlineData(20.9f, 1.9f, 0.1f, null)]
    public void CirclesAndBoxesMeetTheTrueShape(float x, float y, float radius, string? expected)
    {
        using var game = TestGame.With(Scene);
        var found = new Collider2D[2];

        // The extra 0.01 gives the box some area when the radius is 0.
        Physics.OverlapBox(new(x, y), new(2 * radius + 0.01f), 0, LayerMask.All, found);

        Assert.Equal(expected, found[0]?.SceneObject.Name);
        Assert.Equal(expected, Physics.OverlapCircle(new(x, y), radius, LayerMask.All)?.SceneObject.Name);
    }

    [Fact]
    public void QueriesAreRightStraightAfterAChange()
    {
        using var game = TestGame.With(Scene);
        var coin = game.Get<Collider2D>("Coin");

        // The collider's offset of 1 puts the circle's centre at (-20, 0).
        coin.Transform.PositionXY = new(-20, -1);
        Assert.Same(coin, Physics.OverlapCircle(new(-20, 0), 0, LayerMask.All));
        Assert.Null(Physics.OverlapCircle(new(-20, 0), 0, LayerMask.Of("Hotspot")));

        coin.Body!.Simulated = false;
        Assert.Null(Physics.OverlapCircle(new(-20, 0), 0, LayerMask.All));
    }

    [Fact]
    public void ARayStopsAtTheNearestColliderWithinItsLength()
    {
        using var game = TestGame.With(Scene);

        // The ray would go on to cross the Plank and the Cup, so the Coin must win by being
        // nearest.
        Assert.True(Physics.CastRay(new(30, 1), new(-2, 0), 100, LayerMask.All, out var hit));
        Assert.Equal(("Coin", new Vector2(21, 1)), (hit.Collider.SceneObject.Name, hit.Point));
        Assert.True(Physics.CastRay(new(0, 5), new(0, -1), 100, LayerMask.All, out hit));
        Assert.Equal(6, hit.Distance, 0.001f);
        // The ray falls between the Cup's arms to its floor at y = -1, which is 6 away, so 5.9
        // ends short.
        Assert.False(Physics.CastRay(new(0, 5), new(0, -1), 5.9f, LayerMask.All, out _));
    }
}
