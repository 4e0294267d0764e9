/*
 * Follows a walrus that wanders between waypoints, looks around at its stops, gives tips from time
 * to time and finally leaves. WaypointsMover does the walking, while LookingForMGlass decides when
 * to go on and which pose to show. StartUp takes an entry of randomPath: both entries walk between
 * East and West, but just the second has an exit path. Tests measure waits with RunUntil, which
 * returns the seconds that passed.
 */
namespace Orvo.Tests.Game;

public sealed class LookingForMGlassTests
{
    private const string Room = """
        - { name: East, position: [2, 0] }
        - { name: West, position: [-2, 0] }
        - { name: Exit, position: [0, -3] }
        - name: Walrus
          components:
            - SpriteRenderer
            - Animator:
                on: { Front: Facing, Side: Profile, Back: Away }
                states: { Resting: {}, Facing: {}, Profile: {}, Away: {}, Walking: {} }
            - WaypointsMover:
                waitFront: Resting
                waitBack: Resting
                waitSide: Resting
                useSound: false
                animTriggers: [&walk { name: Walking, speed: 4 }, *walk, *walk]
                pathes:
                  - waypoints: [{ wpTransform: East, pauseOnReach: true }, { wpTransform: West, pauseOnReach: true }]
                  - waypoints: [{ wpTransform: East, pauseOnReach: true }, { wpTransform: Exit, pauseOnReach: true }]
            - StateMachine: { states: { Idle: {} } }
            - LookingForMGlass:
                { mover: ., character: ., waitFront: Front, waitSide: Side, waitBack: Back, sequencerFsm: ., tipsEvent: Tip,
                  randomPath: [{ pathIndex: 0 }, { pathIndex: 0, exitPathIndex: 1, exitWpIndex: 1 }] }
        """;

    [Fact]
    public void HeLooksEveryWayForSevenToNineSecondsAtEachWaypoint()
    {
        using var game = TestGame.With(Room);
        var (walrus, animator) = (game.Find("Walrus").Transform, game.Get<Animator>("Walrus"));
        var poses = new HashSet<(int, bool)>();
        game.Get<LookingForMGlass>("Walrus").StartUp(0);

        // He looks around at his starting point too, so the first wait is measured before the walk
        // to x 2.
        foreach (var x in new[] { 2, -2, 2, -2 })
        {
            var standingAt = walrus.Position;
            var stood = game.RunUntil(() =>
            {
                // Walking and resting are no looks. The flip is part of a pose, since it turns the
                // same picture the other way.
                if (!animator.CurrentState(0).Is("Walking") && !animator.CurrentState(0).Is("Resting"))
                    poses.Add((animator.CurrentState(0).NameHash, game.Get<SpriteRenderer>("Walrus").FlipX));
                return walrus.Position != standingAt;
            });
            Assert.InRange(stood, 6.9, 9.3);
            // The longest way is 4 units at speed 4, one second, so 1.1 leaves little room for
            // delay. The comparison is exact because he stops right on the waypoint.
            game.RunUntil(() => walrus.Position.X == x, timeout: 1.1);
        }
        // Three looking states remain, so four poses mean that one of them was seen both flipped
        // and unflipped.
        Assert.Equal(4, poses.Count);
    }

    [Fact]
    public void TipsComeEveryFifteenSecondsOfWanderingOnceTheLastIsReleased()
    {
        using var game = TestGame.With(Room);
        var (search, tips) = (game.Get<LookingForMGlass>("Walrus"), game.RecordEvents("Walrus"));
        search.StartUp(0);
        game.Run(10);
        search.PausePath();
        game.Run(20);
        search.ResumePath();
        // Fifteen seconds count from resuming: neither the ten before the pause nor the twenty
        // during it shorten the wait.
        Assert.Equal(15, game.RunUntil(() => tips.Contains("Tip")), 0.1);

        tips.Clear();
        // A tip locks the next one. Forty seconds would be time for two more, and the full fifteen
        // start only when the lock is released.
        game.Run(40);
        Assert.DoesNotContain("Tip", tips);
        search.TipsLocked = false;
        Assert.Equal(15, game.RunUntil(() => tips.Contains("Tip")), 0.1);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -3)]
    public void FinishingLeavesByTheExitPathIfThereIsOneAndStaysThere(int entry, float y)
    {
        using var game = TestGame.With(Room);
        var search = game.Get<LookingForMGlass>("Walrus");
        search.StartUp(entry);
        // Three seconds fall within the first look around, so he is still at the origin when told
        // to finish. Entry 0 leaves him there; entry 1 sends him to the second waypoint of path 1,
        // at y -3.
        game.Run(3);
        search.FinishPath();
        // Longer than several stops, so a walrus that went on wandering would be found elsewhere.
        game.Run(30);

        game.AssertAt("Walrus", 0, y);
        Assert.True(game.Get<Animator>("Walrus").CurrentState(0).Is("Resting"));
    }
}
