/*
 * Drives an Animator written in YAML and checks what it does to the object that carries it and to
 * the child below. Animated builds the scene from the animator's text, and AnimatorOf fetches the
 * component. Tests with manual: true move time only through Advance, so their values can be worked
 * out exactly; the others let the game's steps move it and allow a small tolerance.
 */
namespace Orvo.Tests.Engine;

public sealed class AnimatorTests
{
    /// <summary>
    /// Prop rests at x = 10, which shows what a track replaces and what it adds to: "+position.x"
    /// is 1 halfway and gives 11. A clip that does not loop holds its end, so 5 s gives 4, while
    /// the looping one is at 0.5 s of 2 after 2.5 s and gives 1. Four steps over one second put 0.6
    /// s in the third. Two plain numbers for position are two keys, not a point, hence 4 between 3
    /// and 5.
    /// </summary>
    [Theory]
    [InlineData("length: 2, position.x: [0, 4]", 1, 2)]
    [InlineData("length: 2, position.x: [0, 4]", 5, 4)]
    [InlineData("length: 2, loop: true, curve: linear, position.x: [0, 4]", 2.5, 1)]
    [InlineData("position: { linear: { 0: [0, 0], 4: [8, 1] } }", 1, 2)]
    [InlineData("position.x: { step: [1, 2, 3, 4] }", 0.6, 3)]
    [InlineData("+position.x: { linear: [0, 2] }", 0.5, 11)]
    [InlineData("position: [3, 5]", 0.5, 4)]
    public void TracksAreWrittenInSeveralWays(string clip, double seconds, float x)
    {
        using var game = Animated($"{{ manual: true, play: {{ {clip} }} }}");

        AnimatorOf(game).Advance(seconds);

        Assert.Equal(x, game.Find("Prop").Transform.LocalPosition.X, 1e-4);
    }

    [Fact]
    public void AFileAnimatesAnyPropertyBelowTheObjectWithoutAllocating()
    {
        var host = new HeadlessHost();
        host.Content["animations/flicker.yaml"] = """
            loop: true
            fps: 4
            Face/frames: cast/glitch
            Face/color: ["#000000", "#ff0000"]
            Face/SpriteRenderer.flipX: [false, true]
            Face/active: { 0: true, 0.9: false }
            """;
        using var game = Animated("{ manual: true, play: flicker }", host);
        var (animator, face) = (AnimatorOf(game), game.Get<SpriteRenderer>("Face"));

        // At 4 frames a second, 0.5 s is sprite 2. The colour is blended halfway from black to
        // red, whereas the flag switches to its second value.
        animator.Advance(0.5);
        Assert.Equal(("cast/glitch.2", new Color(0.5f, 0, 0), true), (face.Sprite!.Name, face.Color, face.FlipX));

        // The first Advance stays outside the count. The thirty that follow run from 0.5 s to 0.8
        // s, short of 0.9 s, where the face is switched off.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            animator.Advance(0.01);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        animator.Advance(0.15);
        Assert.False(face.SceneObject.IsActive);
        // Rebind gives back the values from before the clip, including the active flag that the
        // clip had just cleared.
        animator.Rebind();
        Assert.Equal(("cast/horn", Color.White, true), (face.Sprite.Name, face.Color, face.SceneObject.IsActive));
    }

    [Fact]
    public void TransitionsFollowTriggersFlagsNumbersAndEnds()
    {
        // The line breaks are taken out because the text is put after "- Animator:" in block YAML,
        // where unindented lines would end the entry.
        using var game = Animated(
            """
            { parameters: { Show: false }, on: { Level > 2: Full },
              states: {
                Hidden: { on: { Show: Shown } },
                Shown: { on: { not Show: Hidden, Poke: Poked } },
                Poked: { length: 1, on: { end: Shown } },
                Full: { length: 1 } } }
            """.ReplaceLineEndings(" ")
        );
        var animator = AnimatorOf(game);

        // Hidden has no way out on Poke, so the trigger stays pending. Once Show is set, two steps
        // lead through Shown into Poked, and the trigger is used up there: after Poked ends, the
        // machine stays in Shown.
        animator.SetTrigger("Poke");
        game.Step(5);
        Assert.True(animator.CurrentState().Is("Hidden"));
        animator.SetBool("Show", true);
        game.Step(2);
        Assert.True(animator.CurrentState().Is("Poked"));
        Assert.Equal(1, game.RunUntil(() => animator.CurrentState().Is("Shown")), 0.04);
        animator.SetBool("Show", false);
        game.Step();
        Assert.True(animator.CurrentState().Is("Hidden"));
        // The transition on the animator itself applies from whatever state is current. Its
        // condition stays true for the two seconds, yet Full is not started again: its time
        // reaches 2 lengths.
        animator.SetInteger("Level", 3);
        game.Run(2);
        Assert.Equal(2, animator.CurrentState().NormalizedTime, 0.02);
    }

    [Fact]
    public void BlendsFadesAndLayersMixByWeight()
    {
        using var game = Animated(
            """
            { manual: true, layers: [{ weight: 0, play: { rotation: 100 } }],
              states: {
                Idle: { blend: { by: Talk, 0: {}, 1: { rotation: 40 } }, on: { Turn: { to: Face, fade: 2 } } },
                Face: { blend: { by: [X, Y], down: { rotation: 0 }, left: { rotation: 90 }, up: { rotation: 60 } } } } }
            """.ReplaceLineEndings(" ")
        );
        var animator = AnimatorOf(game);

        // A quarter of the way from the empty clip, which leaves rotation at 0, to 40 is 10.
        animator.SetFloat("Talk", 0.25f);
        Assert.Equal(10, RotationAfter(0), 1e-3);
        animator.SetTrigger("Turn");
        // (-0.8, 0.6) lies nearest to left, which alone counts and gives 90. One second into the
        // fade of two, the pose is halfway from 10 to 90, so 50.
        animator.SetFloat("X", -0.8f);
        animator.SetFloat("Y", 0.6f);
        Assert.Equal(50, RotationAfter(1), 1e-3);
        Assert.True(animator.IsInTransition() && animator.NextState().Is("Face"));
        // The fade is over after another second, leaving 90. The second layer, at half weight,
        // pulls that halfway to its 100, so 95.
        animator.SetLayerWeight(1, 0.5f);
        Assert.Equal(95, RotationAfter(1), 1e-3);

        float RotationAfter(double seconds)
        {
            animator.Advance(seconds);
            return game.Find("Prop").Transform.LocalRotation;
        }
    }

    [Fact]
    public void EventsAreRaisedOncePerPassHoweverLongTheStep()
    {
        using var game = Animated(
            "{ manual: true, play: { length: 1, loop: true, events: { 0: { send: Start }, 0.5: { send: Half } } } }"
        );
        var (animator, events) = (AnimatorOf(game), game.RecordEvents("Prop"));

        // A step includes its start and leaves out its end: the event at 0 is raised, the one at
        // 0.5 waits for the next step.
        animator.Advance(0.5);
        Assert.Equal(["Start"], events);
        // From 0.5 to 2.75, Half falls at 0.5, 1.5 and 2.5, and Start at 1 and 2, which with the
        // first makes three of each.
        animator.Advance(2.25);
        Assert.Equal((3, 3), (events.Count(name => name == "Start"), events.Count(name => name == "Half")));

        events.Clear();
        // The clip stands at 0.75 of its fourth pass, so an event added at 0.8 is still ahead and
        // is raised by this step.
        animator.Clips[0].AddEvent(new AnimationEvent(0.8f, "SendEvent", "Added"));
        animator.Advance(0.1);
        Assert.Equal(["Added"], events);
    }

    [Fact]
    public void LoopsTidyUpAndDeactivationStartsOver()
    {
        using var game = Animated(
            "{ unscaledTime: true, states: { Rest: {}, Sway: { loop: true, rotation: [5, 9] }, Grow: { scale: [1, 2] } } }"
        );
        var (animator, prop) = (AnimatorOf(game), game.Find("Prop"));
        // With the game's time stopped, only unscaledTime lets the states advance.
        Time.Scale = 0;

        foreach (var state in (string[])["Grow", "Sway", "Rest"])
        {
            animator.Play(state);
            game.Run(1.5);
        }
        // Leaving the looping Sway takes its rotation back to 0, while Grow, which ran to its end,
        // leaves its scale of 2 behind.
        Assert.Equal((0, new Vector3(2, 2, 1)), (prop.Transform.LocalRotation, prop.Transform.LocalScale));

        // Disabling the component only halts it at 2.5 passes; deactivating the object returns it
        // to the first state.
        animator.PlayAtTime("Sway", 0, 2.5);
        animator.Enabled = false;
        game.Step(5);
        Assert.Equal(2.5f, animator.CurrentState().NormalizedTime);
        prop.SetActive(false);
        Assert.True(animator.CurrentState().Is("Rest"));
    }

    /// <summary>
    /// .NET's own string hash differs from one process to the next, so a fixed value can hold only
    /// for a hash computed otherwise. The constant exceeds the largest int, hence unchecked.
    /// </summary>
    [Fact]
    public void HashesAreTheSameInEveryRun() => Assert.Equal(unchecked((int)0xbf9cf968), Animator.Hash("foobar"));

    [Theory]
    [InlineData("{ play: { rotaton: [1, 2] } }", "has no 'rotaton'")]
    [InlineData("{ play: { Nose/rotation: 1 } }", "'Nose'")]
    [InlineData("{ play: { rotation: [left, right] } }", "takes numbers")]
    [InlineData("{ play: { rotation: { 1: 0, 0.5: 1 } } }", "order of time")]
    [InlineData("{ play: nothing }", "no animation 'nothing'")]
    [InlineData("{ states: { A: { on: { Go: B } } } }", "no state 'B'")]
    public void FaultsAreReportedWithTheirPlace(string animator, string fault)
    {
        var message = Assert.Throws<ContentException>(() => Animated(animator)).Message;

        Assert.Contains("Test.yaml:4:", message);
        Assert.Contains(fault, message);
    }

    private static Animator AnimatorOf(TestGame game) => game.Get<Animator>("Prop");

    /// <summary>
    /// The animator's text must be a single line. Position and sprite are the resting values that
    /// the tests expect to see added to or restored.
    /// </summary>
    private static TestGame Animated(string animator, HeadlessHost? host = null) =>
        TestGame.With(
            $$"""
            - name: Prop
              position: [10, 0]
              components:
                - Animator: {{animator}}
                - StateMachine: { states: { Idle: {} } }
              children: [{ name: Face, components: [SpriteRenderer: { sprite: cast/horn }] }]
            """,
            host
        );
}
