/*
 * Covers movement and ordering helpers: the path interpolator, the waypoint walker, sprite
 * ordering by height and the turning gaze. The interpolator is tested on its own by setting its
 * distance and reading the position. The rest run inside a scene, where a test starts a motion,
 * lets game time pass and compares the result with what speed and distance give.
 */
namespace Orvo.Tests.Framework;

public sealed class PathTests
{
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(2.5f, 1.5f, 2)]
    [InlineData(6, 4, 4)]
    [InlineData(99, 5, 4)]
    public void AnInterpolatorMeasuresInThePlaneAndStaysOnItsPath(float distance, float x, float y)
    {
        var path = new PathInterpolator();
        path.SetPath([new(0, 0, 5), new(3, 4, -7), new(5, 4, 0)], 3);

        // Lengths ignore z: 5 for the first leg and 2 for the second, 7 in all. Starting from the
        // end makes the interpolator search backwards too. Distance 6 is one unit into the second
        // leg, hence (4, 4).
        path.distance = 7;
        path.distance = distance;

        Assert.Equal(new Vector3(x, y, 0), path.position);
        // Only the position is held on the path; the distance is not. At -1 the remainder is 8,
        // and at 99 it is -92.
        Assert.Equal(7 - distance, path.remainingDistance);
    }

    [Fact]
    public void TheLocallyClosestPointIsNotAlwaysTheClosest()
    {
        var path = new PathInterpolator();
        path.SetPath([new(0, 0, 0), new(9, 0, 0), new(9, 2, 0), new(0, 2, 0)], 4);

        // The path is a hairpin with legs of 9, 2 and 9. The local search starts at 0 and settles
        // at 1 on the lower leg, since going on from there first leads away. The full search finds
        // the upper leg at 9 + 2 + 8 = 19.
        path.MoveToLocallyClosestPoint(new(1, 1.9f, 0), allowForwards: true, allowBackwards: true);
        Assert.Equal(1, path.distance, 0.001f);
        path.MoveToClosestPoint(new(1, 1.9f, 0));
        Assert.Equal(19, path.distance, 0.001f);
        // Four points make three segments, so 2 is the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => path.MoveToSegment(3, 0));
    }

    [Fact]
    public void AWaypointWalkerSkipsWhatIsTooNearAndPausesWhereItIsToldTo()
    {
        using var game = TestGame.With(
            """
            - { name: A, position: [0.5, 0] }
            - { name: B, position: [-2, 0] }
            - { name: C, position: [-2, 1] }
            - name: Walker
              components:
                - SpriteRenderer
                - Animator: { states: { Down: {}, Up: {}, Across: {}, FacingAway: {} } }
                - StateMachine: { states: { Walking: { on: { EVT_There: There } }, There: {} } }
                - WaypointsMover:
                    animTriggers: [{ name: Down, speed: 1 }, { name: Up, speed: 1 }, { name: Across, speed: 2 }]
                    waitBack: FacingAway
                    pathes:
                      - waypoints: [{ wpTransform: A }, { wpTransform: B }, { wpTransform: C, pauseOnReach: true, eventFsm: ., wpReachEvent: EVT_There }]
            """
        );
        var animator = game.Get<Animator>("Walker");

        // Index 7 lies beyond the single path, which is walked all the same. A, half a unit away,
        // is skipped as too near, so the walk goes left at once.
        game.Get<WaypointsMover>("Walker").MoveToPath(7, avoidTooNear: true);
        game.Step();
        Assert.True(animator.CurrentState().Is("Across") && game.Get<SpriteRenderer>("Walker").FlipX);

        // Two units to B at speed 2 and one up to C at speed 1 take 2 seconds; going by way of A
        // would add half a second. The walker then rests at C facing away, as its last leg led
        // upwards.
        Assert.Equal(2, game.RunUntil(() => game.StateOf("Walker") == "There"), 0.06);
        game.Run(1);
        game.AssertAt("Walker", -2, 1);
        Assert.True(animator.CurrentState().Is("FacingAway"));
    }

    [Fact]
    public void AWalkerSentElsewhereMidWalkForgetsTheWaypointItWasWalkingTo()
    {
        using var game = TestGame.With(
            """
            - { name: Far, position: [3, 0] }
            - { name: Near, position: [0, 1] }
            - name: Walker
              components:
                - SpriteRenderer
                - Animator: { states: { Walk: {} } }
                - WaypointsMover:
                    animTriggers: [{ name: Walk, speed: 1 }]
                    waitFront: Walk
                    pathes:
                      - waypoints: [{ wpTransform: Far, moveAnimIndex: 0, pauseOnReach: true }]
                      - waypoints: [{ wpTransform: Near, moveAnimIndex: 0, pauseOnReach: true }]
            """
        );
        var walker = game.Get<WaypointsMover>("Walker");
        var reached = new List<string>();
        walker.onWaypointReached += waypoint => reached.Add(waypoint.wpTransform.SceneObject.Name);

        walker.MoveToPath(0, avoidTooNear: false);
        game.Run(0.5);
        walker.MoveToPath(1, 0, true);
        // Four seconds would also have been enough to reach Far, 3 units off at speed 1, so a
        // waypoint left over from the first walk would show in the list.
        game.Run(4);

        Assert.Equal(["Near"], reached);
        game.AssertAt("Walker", 0, 1);
    }

    [Fact]
    public void SpritesAreOrderedByHeightOnlyWhileTheirRoomIsInView()
    {
        using var game = TestGame.With(
            """
            - { name: Camera, components: [Camera] }
            - { name: Hero, position: [0, -1], components: [SpriteRenderer] }
            - { name: Tree, components: [SortingGroup] }
            - name: Room
              components:
                - SpriteRenderer: { sprite: ui/white }
                - SpritesYOrdering: { spritesToOrder: [{ renderer: Hero }, { sortingGroup: Tree }] }
            """
        );
        var hero = game.Get<SpriteRenderer>("Hero");

        Assert.Equal(1, OrderAt(-1));
        Assert.Equal(0, OrderAt(1));
        game.Find("Camera").Transform.PositionXY = new(50, 0);
        game.Step();
        // The last order in view was 0. Hero moves below Tree again, which would give 1, but with
        // the Room out of the camera's sight the old order stays.
        Assert.Equal(0, OrderAt(-1));

        int OrderAt(float y)
        {
            hero.Transform.PositionXY = new(0, y);
            game.Step();
            return hero.SortingOrder;
        }
    }

    /// <summary>
    /// The Fly is straight below, at 270 degrees, and the short way from 0 is 90 degrees backwards.
    /// After one second Constant has done 45 of them, 360 - 45 = 315. Smooth leaves 90 / e, about
    /// 33, so it reads 303.
    /// </summary>
    [Theory]
    [InlineData("mode: Instant", 270)]
    [InlineData("mode: Constant, velocity: 45", 315)]
    [InlineData("mode: Smooth, velocity: 1", 303)]
    public void AGazeTurnsTheShortWayAtItsOwnPace(string fields, float angleAfterOneSecond)
    {
        using var game = TestGame.With(
            $$"""
            - { name: Fly, position: [0, -3] }
            - { name: Shadow, position: [5, 5, 2], components: [MatchTransform: { transformToFollow: Fly }] }
            - name: Eye
              components:
                - StateMachine: { variables: { Angle: 0.0 } }
                - LookPosition: { objectToFollow: Fly, fsm: ., fsmRotationVarName: Angle, {{fields}} }
            """
        );
        game.Run(1);

        Assert.Equal(angleAfterOneSecond, game.VariableOf<float>("Eye", "Angle").Value, 1.5f);
        // The Shadow takes over x and y from the Fly but keeps its own z of 2.
        Assert.Equal(new Vector3(0, -3, 2), game.Find("Shadow").Transform.Position);
    }
}
