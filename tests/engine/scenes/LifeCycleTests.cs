/*
 * Runs small scenes frame by frame and checks when objects are created, started, switched off and
 * destroyed, and what that does to routines, tweens, scene loads and input. Most tests open a
 * TestGame from YAML, act on its objects and then step it, since much of the work falls due only
 * in a frame. Order is read from the notes that CallbackProbe leaves in a Recorder. Time, Scenes
 * and Input are reached statically, so tests set and read them beside the game they opened.
 */
namespace Orvo.Tests.Engine;

public sealed class LifeCycleTests
{
    /// <summary>
    /// Both probes write to the same Recorder, so its notes give one order across the two objects.
    /// Child starts inactive beneath an active parent.
    /// </summary>
    private const string TwoProbes = """
        - name: Journal
          components: [Recorder]
        - name: Parent
          components: [CallbackProbe: { journal: Journal }]
          children:
            - name: Child
              active: false
              components: [CallbackProbe: { journal: Journal }]
        """;

    [Fact]
    public void AFrameInWhichNothingNewHappensAllocatesNothing()
    {
        using var game = Pictures.Open(
            """
            - name: Dot
              components:
                - SpriteRenderer: { sprite: square }
                - StateMachine: { states: { Waiting: { do: [Delay: { time: 60 }] } } }
            """
        );
        var dot = game.Find("Dot");
        // The tween and the Delay both last 60 seconds, so they are still at work during the
        // measured frames.
        dot.Transform.MoveXTo(5, 60);
        // These frames let one-time allocations happen before the count begins.
        game.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedAtItsFirstActivationAndStartedOnce()
    {
        using var game = TestGame.With(TwoProbes);
        var notes = game.Get<Recorder>("Journal").Notes;
        // Child has left no note at all: an inactive object is not even created.
        Assert.Equal(["Parent create", "Parent enable", "Parent start"], notes);

        notes.Clear();
        game.Find("Child").SetActive(true);
        game.Step();
        // Switching the parent off and on reaches the child too, after the parent, and brings
        // neither a second create nor a second start.
        game.Find("Parent").SetActive(false);
        game.Find("Parent").SetActive(true);
        game.Step();
        Assert.Equal(
            [
                "Child create",
                "Child enable",
                "Child start",
                "Parent disable",
                "Child disable",
                "Parent enable",
                "Child enable",
            ],
            notes
        );
    }

    [Fact]
    public void DestructionComesAtTheEndOfTheFrameAndEndsRoutinesAndTweens()
    {
        using var game = TestGame.With(TwoProbes);
        var probe = game.Get<CallbackProbe>("Parent");
        var child = game.Find("Child");
        // Routine and tween would each last ten seconds, so after two frames only the destruction
        // can have ended them.
        var routine = probe.StartRoutine([Wait.Seconds(10)]);
        var tween = probe.Transform.MoveXTo(5, 10);

        probe.SceneObject.Destroy();
        // Destroy only marks the object, which lives until the frame ends.
        Assert.False(probe.IsDestroyed);
        game.Step(2);

        Assert.True(probe.IsDestroyed && child.IsDestroyed);
        Assert.False(routine.IsRunning || tween.IsAlive);
        // Child is destroyed as well but was never activated, so it adds no note after its
        // parent's.
        Assert.Equal(["Parent disable", "Parent destroy"], game.Get<Recorder>("Journal").Notes[^2..]);
    }

    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivationAndResumeWhereTheyStood()
    {
        using var game = TestGame.With(TwoProbes);
        var probe = game.Get<CallbackProbe>("Parent");
        var steps = 0;
        var routine = probe.StartRoutine(Count());
        // StartRoutine runs up to the first wait at once, before any frame.
        Assert.Equal(1, steps);

        probe.Enabled = false;
        game.Step(2);
        probe.SceneObject.SetActive(false);
        game.Step(5);
        // The two frames while disabled took the count from 1 to 3, and the five while inactive
        // added nothing.
        Assert.Equal(3, steps);

        probe.SceneObject.SetActive(true);
        // Handing over the same routine continues its loop, so the next value is 4 and not 1.
        probe.StartRoutine(routine);
        Assert.Equal(4, steps);

        IEnumerable<Wait> Count()
        {
            for (var step = 1; ; step++)
            {
                steps = step;
                yield return Wait.For([Wait.NextFrame]);
            }
        }
    }

    [Fact]
    public void TimedWaitsFollowTheirOwnClock()
    {
        using var game = TestGame.With(TwoProbes);
        var probe = game.Get<CallbackProbe>("Parent");
        Time.Scale = 0.5f;
        var scaled = probe.StartRoutine([Wait.Seconds(1)]);
        var unscaled = probe.StartRoutine([Wait.UnscaledSeconds(1)]);

        // At half speed the scaled second takes two real ones. The first call uses up one of them,
        // which leaves one for the second call.
        Assert.Equal(1, game.RunUntil(() => !unscaled.IsRunning), 0.001);
        Assert.Equal(1, game.RunUntil(() => !scaled.IsRunning), 0.001);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        using var game = TestGame.With(
            """
            - name: Faulty
              components: [CallbackProbe]
            - name: Sound
              components: [Recorder, CallbackProbe: { journal: . }]
            """
        );

        // Faulty has no journal, so Note throws in its callbacks, while Sound, later in the same
        // scene, still starts.
        game.Log.ExpectError("Faulty:CallbackProbe");
        Assert.Contains("Sound start", game.Get<Recorder>("Sound").Notes);
        game.Find("Faulty").Destroy();
        game.Step();
        game.Log.ExpectError("Faulty:CallbackProbe");
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnderATurnedAndMirroredParent()
    {
        using var game = TestGame.With(
            """
            - { name: Holder, position: [1, 2, 3], rotation: 90, scale: [-2, 2] }
            - { name: Thing, position: [4, 5, -1], rotation: 30 }
            """
        );
        var thing = game.Find("Thing").Transform;

        thing.SetParent(game.Find("Holder").Transform);

        Assert.Equal(0, Vector3.Distance(new Vector3(4, 5, -1), thing.Position), 1e-5);
        // Position alone would not show a wrong turn or scale. The point one unit along the
        // object's own x axis must still lie one unit away at 30 degrees, though the parent is
        // turned by 90, mirrored and doubled in size.
        Assert.Equal(0, Vector2.Distance(new Vector2(4, 5) + Maths.Direction(30), thing.ToWorld(Vector2.UnitX)), 1e-5);
    }

    [Fact]
    public void ALoadNeverStallsTheFramesAndWaitsWhileItIsHeld()
    {
        var host = new HeadlessHost { Content = { ["scenes/Next.yaml"] = "- name: Newcomer" } };
        using var game = TestGame.With("[name: Old, name: Keeper]", host);
        game.Find("Keeper").KeepAcrossScenes();
        // With a queue here the host keeps its work until the test takes it out and runs it.
        host.HeldWork = [];
        var built = new List<(string, bool)>();
        // Notes also whether the old scene was still there when the new one was built.
        Scenes.Built += scene => built.Add((scene.Name, Scenes.Find("Old") is not null));

        var load = Scenes.Load("Next", LoadMode.Single);
        load.IsHeld = true;
        game.Step(3);
        Assert.Equal(0, load.Progress);
        Assert.Empty(built);

        host.HeldWork.Dequeue()();
        game.Step(3);
        // The scene is built but held, so progress rests at 0.9 and the old scene stays active.
        Assert.Equal((0.9f, "Test"), (load.Progress, Scenes.Active.Name));
        Assert.Equal([("Next", true)], built);

        load.IsHeld = false;
        game.Step();
        Assert.Null(Scenes.Find("Old"));
        Assert.True(game.Find("Keeper").IsActive && game.Find("Newcomer").IsActive);
        Assert.Single(built);
    }

    [Fact]
    public void AClickWithinOneFrameIsSeenAndLosingFocusLetsGo()
    {
        using var game = TestGame.With("[]");
        game.Pointer.Press();
        game.Pointer.Release();
        game.Pointer.Press();
        game.Pointer.Send(new InputEvent(InputKind.FocusLost));
        game.Host.Display.CursorLock = CursorLock.Centred;

        // Four inputs sent before one frame come out one per frame. The loss of focus counts as
        // the release of the second press.
        foreach (var isPress in new[] { true, false, true, false })
        {
            game.Step();
            Assert.Equal((isPress, !isPress), (Input.WasPressed(), Input.WasReleased()));
        }
        Assert.Equal(CursorLock.None, game.Host.Display.CursorLock);
    }
}
