/*
 * Checks staged effects whose timing or end state matters: two that last as long as spoken lines,
 * then a view moved by weights, falling cameras, typed text and a particle shape. Tests that
 * depend on narration open their scene through WithNarration, which supplies a line of known
 * length. The others build a small scene directly, start the component and compare the state after
 * a set time, or the time taken to reach a state.
 */
namespace Orvo.Tests.Framework;

public sealed class StagingTests
{
    /// <summary>
    /// Two ten-second lines make 20 s, which the checks sample at 7.5, 12 and 18.5 s.
    /// </summary>
    [Fact]
    public void TheDeletionLastsAsLongAsTheNarration()
    {
        using var game = WithNarration(
            $$"""
            - name: End
              components:
                - EndDelete:
                    dialogues: [Line, Line]
                    deletingProgress: Bars
                    tapestryParent: Backdrop
                    dieButtonSupport: Support
                    colorSteps: [{ nbBars: 6, color: "#ffff00" }, { nbBars: 3, color: "#ff0000" }]
                    shakePreset: { screenShakeIntensity: 10 }
              children:
                - { name: Bars, children: [{{string.Join(
                ", ",
                Enumerable.Range(0, 10).Select(i => $"{{ name: Bar{i}, components: [SpriteRenderer] }}")
            )}}] }
                - { name: Backdrop, children: [name: A, name: B, name: C] }
                - name: Support
            """
        );
        // Collected once before the start, so that bars switched off later can still be counted
        // and the first one's colour read.
        var bars = game.Find("Bars").FindAllBelow<SpriteRenderer>();
        game.Get<EndDelete>("End").Play();

        game.Run(7.5);
        // Six bars are left but the first is still white, so the colour step for 6 does not show
        // yet at that count.
        Assert.Equal((6, Color.White), (bars.Count(bar => bar.Enabled), bars[0].Color));
        Assert.Equal(2, game.Find("Backdrop").Transform.Children.ToArray().Count(piece => piece.SceneObject.IsActive));

        game.Run(4.5);
        Assert.Equal(new Color(1, 1, 0), bars[0].Color);
        Assert.Equal(0.5, game.Find("Support").Transform.LocalScale.Y, 0.02);

        game.Run(6.5);
        Assert.Equal((0, new Color(1, 0, 0)), (bars.Count(bar => bar.Enabled), bars[0].Color));
        Assert.Equal(-7.2, game.Find("A").Transform.Position.Y, 0.001);
    }

    [Fact]
    public void TheLoadingBarLastsAsLongAsItsLines()
    {
        // The clip is 2 s long by itself, but must reach its end only after 10.5 s, half a second
        // more than the line.
        using var game = WithNarration(
            """
            - name: Bar
              active: false
              components:
                - Animator: { play: { length: 2, scale.x: [0, 1] } }
                - GoatLoadBar: { dialogues: [Line], animation: { length: 2 } }
            """
        );
        // The bar is inactive in the scene, so its time is measured from here and not from
        // loading.
        game.Find("Bar").SetActive(true);

        Assert.Equal(10.5, game.RunUntil(() => game.Get<Animator>("Bar").CurrentState().NormalizedTime >= 1), 0.05);
    }

    /// <summary>
    /// Five weights push the same way, yet the view takes only three steps to either side and four
    /// down.
    /// </summary>
    [Theory]
    [InlineData(2, "Right Right Right")]
    [InlineData(1, "Left Left Left")]
    [InlineData(0, "Down Down Down Down")]
    public void WeightsMoveTheViewStepByStepUpToItsLimit(int zone, string steps)
    {
        // Builds a state that notes its own name as it starts and returns to Still after 0.01 s,
        // so the notes give the steps in order. Doubled braces come out as single ones here, while
        // in the scene text below they mark the inserted values.
        string Step(string name) =>
            $"{name}: {{ length: 0.01, events: {{ 0: {{ call: Note, with: [{name}] }} }}, on: {{ end: Still }} }}";
        // The five references name the same Weight object, so one state machine sets the zone for
        // the whole list.
        using var game = TestGame.With(
            $$"""
            - name: View
              components:
                - Recorder
                - SmallView: { weightFsms: [Weight, Weight, Weight, Weight, Weight], animator: . }
                - Animator:
                    on: { Left: Left, Right: Right, Down: Down }
                    states: { Still: {}, {{Step("Left")}}, {{Step("Right")}}, {{Step("Down")}} }
            - name: Weight
              components: [StateMachine: { variables: { CollisionCount: 1, TriggerState: {{zone}} }, states: { Idle: } }]
            """
        );
        game.Get<SmallView>("View").EnableWeighing();
        game.Run(1);

        Assert.Equal(steps, string.Join(' ', game.Get<Recorder>("View").Notes));
    }

    [Fact]
    public void TheCamerasFallAndTheViewportIsTurnedBack()
    {
        using var game = TestGame.With(
            """
            - name: Scene
              components: [RotateCameras: { sceneCameraTransform: ., objectCameraTransform: Objects, viewportCamera: Inset }]
              children: [name: Objects]
            - { name: Inset, components: [Camera] }
            """
        );
        game.Get<RotateCameras>("Scene").Fall();
        game.Run(1.1);

        // The objects turn by -10 and the inset picture by +10, so the two cancel out.
        Assert.Equal(-10, game.Find("Objects").Transform.Rotation, 0.001);
        Assert.Equal(10, game.Get<Camera>("Inset").PictureRotation, 0.001);
    }

    /// <summary>
    /// Three letters give four sounds, one more than the letters, over 0.2 s. Empty text makes no
    /// sound but must still send the event, or the sign would stay in Typing.
    /// </summary>
    [Theory]
    [InlineData("abc", 4, 0.2)]
    [InlineData("", 0, 0)]
    public void TypingSoundsEachStepAndThenSendsItsEvent(string text, int sounds, double seconds)
    {
        using var game = TestGame.With(
            $$"""
            - name: Sign
              components:
                - TextLabel: { text: "{{text}}" }
                - StateMachine: { states: { Typing: { on: { EVT_Typed: Done } }, Done: } }
                - RPGDialType: { enabled: false, text: ., typeSound: Common_Tick, targetFSM: ., eventName: EVT_Typed }
            """
        );
        // The typing component starts disabled so that recording is in place before the first
        // sound.
        var played = game.RecordSounds();
        game.Get<RPGDialType>("Sign").Enabled = true;

        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Sign") == "Done"), 0.04);
        Assert.Equal(sounds, played.Count);
    }

    [Fact]
    public void AGlitchShapeRestartsItsParticlesInTheirNewSpace()
    {
        using var game = TestGame.With(
            "- { name: Glitch, components: [GlitchShape, ParticleEmitter: { emissionRate: 60, lifetime: 5 }] }"
        );
        var (shape, emitter) = (game.Get<GlitchShape>("Glitch"), game.Get<ParticleEmitter>("Glitch"));
        // A second at 60 per second fills the emitter with particles that live for 5 s, so an
        // empty emitter afterwards means they were cleared, not that they ran out.
        game.Run(1);
        shape.SetLocal(true);
        shape.SetScale(0);

        // A scale of 0 ends up as 0.05, so the shape keeps some size.
        Assert.Equal((0, true, 0.05f), (emitter.Particles.Length, emitter.IsPlaying, shape.Transform.LocalScale.X));
    }

    /// <summary>Opens a scene in which the narrator's "Line" lasts ten seconds with its end delay.</summary>
    private static TestGame WithNarration(string objects)
    {
        var host = new HeadlessHost();
        host.Content["scenes/Staged.yaml"] = $"- template: speech/narrator\n{objects}";
        // Goodbye. has 8 characters at 0.05 s each, so 0.4 s plus the 9.6 s delay makes ten
        // seconds.
        host.Content[LocalizationManager.FileName] = "Key,,,,English\nLine,Narrator,9.6,,Goodbye.";
        var game = TestGame.With("- name: Empty", host);
        // The table is loaded before the staged scene, so the line's length is known when the
        // scene's components start.
        LocalizationManager.LoadLocalizationFile();
        Scenes.Load("Staged", LoadMode.Single);
        game.Step();
        return game;
    }
}
