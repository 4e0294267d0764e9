/*
 * Tests how AgentMover carries a hero through a small walled room, by navigation mesh, in a
 * straight line, along node paths and by recoil. Open builds the room and its mesh and hands out
 * the hero and the list of notes that the Recorder fills when a dummy or a path raises its event.
 * A test gives one order, steps the game, and checks the position, the notes and sometimes the
 * size of each step. Expected times follow from the speed of 2 units per second and the distances
 * in the room.
 */
namespace Orvo.Tests.Framework;

public sealed class AgentMoverTests
{
    // Ten seconds, three times what the walk round the wall takes.
    private const int LongestWalkInFrames = 600;

    /// <summary>
    /// Eight by four cells of 0.64 fill the 5.12 by 2.56 surface exactly, so the three must change
    /// together. The solid cells stand between the hero and the chest and leave only the top row
    /// open, from 0.64 to 1.28 in height. Boulder sits in that gap and is inactive until a test
    /// wants it shut.
    /// </summary>
    private const string Room = """
        - name: Room
          components:
            - TileGrid: { cellSize: 0.64 }
            - Tilemap:
                origin: [-4, -2]
                legend: { g: { surface: Grass }, r: { surface: Rock }, "#": { solid: true } }
                rows: ["ggggrrrr", "ggg#rrrr", "ggg#rrrr", "ggg#rrrr"]
            - TileDataController: { walkTilemapLvl1: . }
            - NavigationSurface: { size: [5.12, 2.56] }
            - NavMesh2dBuilder: { refTilemapNavSurface: ., staticTilemaps: [.], staticObjectsParent: . }
            - Recorder
          children:
            - name: Boulder
              active: false
              position: [-0.3, 0.9]
              components: [PolygonCollider2D: { points: [[-0.3, -0.5], [0, 0], [0.3, -0.5], [0, 0.6]] }, NavMesh2dStaticObject]
        - name: Hero
          position: [-2, -1]
          components:
            - AgentMover: { speed: 2, spriteAnimator: . }
            - Animator:
                parameters: { FaceX: 0.0, FaceY: 0.0 }
                on: { Walk: Walk, Idle: Idle }
                states: { Idle: {}, Walk: {} }
            - StateMachine: { states: { Only: { do: [OrientHero: { agentMover: ., orientation: Left }] } } }
        - { name: Chest, position: [2, -1], components: [DummyPos: { event: { target: Room, call: Note, with: [chest] } }] }
        - { name: Door, position: [2, 1] }
        - name: Round
          components: [NodesPath: { pathNodes: [Chest, Door], looped: true }]
        - name: Errand
          components: [NodesPath: { pathNodes: [Chest, Door], endOfPathEvent: { target: Room, call: Note, with: [end] } }]
        """;

    [Fact]
    public void ItWalksRoundTheWallHearsTheGroundAndArrivesOnce()
    {
        using var game = Open(out var hero, out var notes);
        var (sounds, highest) = (game.RecordSounds(), float.MinValue);
        // The state machine has turned the hero to the left before any walk begins.
        Assert.Equal(-1, hero.Animator!.GetFloat("FaceX"));

        hero.NavToDummy(game.Get<DummyPos>("Chest"), idleOnFinish: true);
        game.Step(2);
        Assert.True(hero.Animator.CurrentState().Is("Walk"));
        // The room ends far below 9, so that comparison never stops the run; it is there to record
        // the highest point in each frame. The walk ends when the hero stops moving.
        game.RunUntil(() => (highest = Math.Max(highest, hero.Transform.Position.Y)) > 9 || !hero.IsMoving);
        // An extra second after the arrival would expose a second "chest" note.
        game.Run(1);

        game.AssertAt("Hero", 2, -1);
        // The wall ends at 0.64 and the hero keeps some clearance from its corner, so a lower peak
        // means cutting through and a higher one a detour.
        Assert.InRange(highest, 0.83f, 0.95f);
        Assert.Equal(["chest"], notes);
        Assert.True(hero.ReachedDestination && hero.Animator.CurrentState().Is("Idle"));
        // Distinct keeps the order of first appearance, so this also checks that grass on the left
        // is heard before rock on the right.
        Assert.Equal(["Chap04_Footstep_Grass", "Chap04_Footstep_Rock"], sounds.Distinct());
    }

    /// <summary>
    /// A blend too slow to end would carry it on along a line that the new path has left; a slow one still under way
    /// when the path runs out would leave it short of the chest.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.5f, false)]
    public void HoweverSlowlyItBlendsFromPathToPathItArrives(float blendSpeed, bool keepsToThePath)
    {
        using var game = Open(
            out var hero,
            out var notes,
            $"switchPathInterpolationSpeed: {blendSpeed}, repathRate: 1.45, "
        );
        var (highest, longestStep) = (float.MinValue, 0f);

        hero.NavToDummy(game.Get<DummyPos>("Chest"), idleOnFinish: true);
        // Steps by hand to measure every frame, and fails with the position instead of looping
        // forever if the hero never arrives.
        for (var frames = 0; hero.IsMoving; frames++)
        {
            Assert.True(frames < LongestWalkInFrames, $"The hero is still walking, at {hero.Transform.Position}.");
            var before = hero.Transform.Position;
            game.Step();
            longestStep = Math.Max(longestStep, Vector3.Distance(before, hero.Transform.Position));
            highest = Math.Max(highest, hero.Transform.Position.Y);
        }

        game.AssertAt("Hero", 2, -1);
        Assert.Equal(["chest"], notes);
        // At 2 units per second and 60 frames a normal step is about 0.033, so 0.04 lets it pass
        // but catches a jump. The 0.5 case really blends between paths and may leave the line, so
        // it only has to arrive.
        if (keepsToThePath)
            Assert.True(highest is > 0.83f and < 0.95f && longestStep < 0.04f, $"{highest} {longestStep}");
    }

    [Fact]
    public void AStaticObjectThatShutsTheWayLeavesItStanding()
    {
        using var game = Open(out var hero, out var notes);
        game.Find("Boulder").SetActive(true);
        // Open has already built the mesh without the boulder, so it must be built again for the
        // obstacle to count.
        game.Get<NavMesh2dBuilder>("Room").RebuildNavMesh();

        hero.NavToDummy(game.Get<DummyPos>("Chest"), idleOnFinish: true);
        game.Run(5);

        // With no complete way through, the hero must not even walk up to the obstacle.
        game.AssertAt("Hero", -2, -1);
        Assert.Empty(notes);
    }

    [Fact]
    public void AWalkToWhereItStandsEndsInTheNextFrame()
    {
        using var game = Open(out var hero, out var notes);

        hero.NavToPosition(hero.Transform.Position, () => notes.Add("here"));
        game.Step();

        Assert.Equal(["here"], notes);
    }

    [Fact]
    public void AStraightMoveFollowsPausesAndChangesOfSpeed()
    {
        using var game = Open(out var hero, out var notes);
        // A straight move ignores the mesh and passes through the wall: 4 units at speed 2 would
        // take 2 s, so after one second the hero is at 0.
        hero.MoveToDummy(game.Get<DummyPos>("Chest"), idleOnFinish: true);
        game.Run(1);

        // Resume has to cancel the timer of the half-second pause, and a pause of 0 lasts until it
        // is lifted. A surviving timer would set the hero moving again during the next second.
        hero.Pause(0.5f);
        hero.Resume();
        hero.Pause(0);
        game.Run(1);
        game.AssertAt("Hero", 0, -1);

        hero.Resume();
        hero.ChangeSpeedMultiplier(2);
        // The remaining 2 units at twice the speed of 2 take half a second.
        Assert.Equal(0.5, game.RunUntil(() => notes is ["chest"]), 0.03);
    }

    [Theory]
    [InlineData("Errand", "chest end")]
    [InlineData("Round", "chest chest chest")]
    public void ANodePathRaisesItsHooksAndALoopedOneNeverJumpsBack(string path, string expected)
    {
        using var game = Open(out var hero, out var notes);
        hero.FollowPath(game.Get<NodesPath>(path), PathShape.Straight, idleOnFinish: true);

        // In 7 s the hero reaches the chest at 2 s and the door at 3 s, where Errand ends. Round
        // walks back and forth and passes the chest again at 4 s and 6 s, which makes three notes.
        for (var frame = 0; frame < 7 * 60; frame++)
        {
            var before = hero.Transform.Position;
            game.Step();
            Assert.True(Vector3.Distance(before, hero.Transform.Position) < 0.04f);
        }

        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Fact]
    public void ARecoilWaitsOutAPauseAndDoesNotCountAsMoving()
    {
        using var game = Open(out var hero, out var notes);

        hero.Recoil(game.Get<DummyPos>("Chest"), speed: 8);
        Assert.False(hero.IsMoving);
        hero.Pause(1);

        // Four units at speed 8 take 0.5 s, and the pause adds its full second.
        Assert.Equal(1.5, game.RunUntil(() => notes is ["chest"]), 0.05);
        game.AssertAt("Hero", 2, -1);
    }

    private static TestGame Open(out AgentMover hero, out List<string> notes, string moverFields = "")
    {
        // The extra fields go in at the head of the mover's settings, so the text has to end in a
        // comma and a space. The caller owns the returned game and disposes of it.
        var game = TestGame.With(Room.Replace("AgentMover: { ", "AgentMover: { " + moverFields));
        game.Get<NavMesh2dBuilder>("Room").RebuildNavMesh();
        (hero, notes) = (game.Get<AgentMover>("Hero"), game.Get<Recorder>("Room").Notes);
        return game;
    }
}
