/*
 * Runs scene actions from YAML text inside a state machine called Director and checks what they
 * change, how long they take and where they lead. Running appends Director to the shared Props
 * scene and puts the given actions into its state Act. Ending there leads to Done, the events Yes
 * and No lead to states of the same names, and an action that never ends leaves Director in Act.
 * The three theories read this state after running the game, and then look at a component, the
 * elapsed time or the log.
 */
namespace Orvo.Tests.Framework;

/// <summary>The actions on animators, music, bodies, particles and sorting, and the general tests and waits.</summary>
public sealed class ComponentActionTests
{
    /// <summary>
    /// The numbers here feed the expectations below, so changing one means reworking the cases that
    /// use it. The sorting values of renderer and group differ on purpose, which shows which of the
    /// two an action reads. The empty last line matters too: it ends the text with a line break, so
    /// that the Director entry added by Running starts on a line of its own.
    /// </summary>
    private const string Props = """
        - name: Prop
          layer: Hotspot
          components:
            - SpriteRenderer: { sprite: cast/horn, sortingLayer: Foreground, sortingOrder: 7 }
            - SortingGroup: { sortingLayer: Scenery, sortingOrder: 3 }
            - ParticleEmitter: { emissionRate: 2, playOnEnable: false }
            - SpriteColorEffect
            - ClipSaturation: { hsvArray: [.] }
            - NavigationObstacle: { radius: 1 }
            - Rigidbody2D: { gravityScale: 0 }
            - CircleCollider2D: { radius: 1 }
            - StateMachine: { name: Counter, variables: { Count: 5, Kind: { BodyType: Static } }, states: { Idle: {} } }
            - Animator:
                parameters: { Hurry: 3 }
                on: { Jump: { to: Jump, fade: 0.25 }, Skid: Skid }
                states:
                  Idle: { length: 2, loop: true }
                  Jump: { length: 6, speed: 2, speedBy: Hurry, on: { Queued: Idle } }
                  Skid: { length: 9, on: { Hurry < 1: Idle } }
                  Wave: { length: 0.5 }
        - { name: Ball, position: [1.5, 0], components: [SpriteRenderer, Rigidbody2D: { gravityScale: 0 }, CircleCollider2D: { radius: 0.2 }] }
        - { name: Near, position: [0, 0, -10], components: [Camera: { cullingMask: Hotspot }] }
        - { name: Away, position: [20, 5, -20], components: [Camera] }
        - { name: Hud, components: [Canvas] }

        """;

    /// <summary>
    /// Goes in front of another action in the same list, so that there is music to change or
    /// silence.
    /// </summary>
    private const string Music = "PlayMusic: { music: menu }";

    /// <summary>
    /// Holds the actions, a function that reads the result, and the expected value. EnableAnimator
    /// undoes itself when Act is left unless resetOnExit is false. The speed multiplier is 3, the
    /// value of Hurry, without the state's own speed of 2. A hue of -30 wraps to 330.
    /// MoveInFrontCamera keeps the offset from the camera: Ball at 1.5 from Near ends at 20 + 1.5 =
    /// 21.5 by Away, with z shifted by -10. PositionCamToCam shifts x and y likewise but keeps z at
    /// 1. IgnoreCollision2D sends Ball through Prop, which must not move.
    /// </summary>
    public static TheoryData<string, Func<TestGame, object?>, object> Effects =>
        new()
        {
            {
                "EnableAnimator: { gameObject: Prop, enable: false, resetOnExit: false }",
                game => game.Get<Animator>("Prop").Enabled,
                false
            },
            { "EnableAnimator: { gameObject: Prop, enable: false }", game => game.Get<Animator>("Prop").Enabled, true },
            {
                "Call: { target: Prop, call: SetTrigger, with: [Queued] }, ResetAnimationTriggers: { gameObject: Prop, triggerArray: [Queued] }",
                game => game.Get<Animator>("Prop").GetBool("Queued"),
                false
            },
            {
                "SetAnimatorTriggerEx: { gameObject: Prop, trigger: Jump, waitForTheEnd: false }, GetAnimatorCurrentStateSpeed: { gameObject: Prop, speedMultiplier: $Number }",
                Stored<float>,
                3f
            },
            {
                "ParticleSystemEmit: { gameObject: Prop, nbParticlesToEmit: 4 }",
                game => game.Get<ParticleEmitter>("Prop").Particles.Length,
                4
            },
            {
                "ParticleSystemMultiplyEmissionRate: { gameObject: Prop }",
                game => game.Get<ParticleEmitter>("Prop").EmissionRate,
                3f
            },
            {
                "ParticleSystemSetDuration: { gameObject: Prop, duration: 4 }",
                game => game.Get<ParticleEmitter>("Prop").Duration,
                4f
            },
            {
                "IgnoreCollision2D: { firstCollider: Prop, secondCollider: Ball }, Call: { target: Ball:Rigidbody2D, set: Velocity, to: [-4, 0] }, Delay: { time: 1 }",
                game => game.Find("Prop").Transform.PositionXY,
                Vector2.Zero
            },
            {
                "NavMeshObstacleSetRadius: { navMeshObstacle: Prop, radius: 3 }",
                game => game.Get<NavigationObstacle>("Prop").Radius,
                3f
            },
            {
                "Call: { target: Prop, call: InterpolateTo, with: [-30, 1, Linear] }, Delay: { time: 1.1 }",
                game => game.Get<SpriteColorEffect>("Prop").HueShift,
                330f
            },
            { "GetSortingGroup: { srcGao: Prop, sortingLayerName: $Text }", Stored<string>, "Scenery" },
            {
                "SetSortingGroup: { gameObject: Prop, sortingLayerName: Overlay, sortingOrder: 9 }",
                game => game.Get<SortingGroup>("Prop").SortingLayerName,
                "Overlay"
            },
            { "GetSortingRendererLayer: { srcGao: Prop, layerOrder: $Whole }", Stored<int>, 7 },
            {
                "MatchGaoSortingRendererLayer: { srcGao: Prop, destGao: Ball }",
                game => game.Get<SpriteRenderer>("Ball").SortingLayerName,
                "Foreground"
            },
            {
                "MatchSortingRendererLayer: { src: Prop, dest: Ball }",
                game => game.Get<SpriteRenderer>("Ball").SortingOrder,
                7
            },
            {
                "SetCanvasSortingLayer: { gameObject: Hud, layerOrder: 4 }",
                game => game.Get<Canvas>("Hud").SortingOrder,
                4
            },
            { "GetCameraCullingMask: { camera: Near, cullingMask: $Whole }", Stored<int>, 2 },
            {
                "MoveInFrontCamera: { gameObject: Ball, fromCamera: Near, toCamera: Away }",
                game => game.Find("Ball").Transform.Position,
                new Vector3(21.5f, 5, -10)
            },
            {
                "PositionCamToCam: { srcPosition: [1, 1, 1], storeResult: $Place, fromCamera: Near, toCamera: Away }",
                Stored<Vector3>,
                new Vector3(21, 6, 1)
            },
            { "AudioBusGetVolume: { busName: voices, volumeVar: $Number }", Stored<float>, 1f },
            { "PlaylistGetVolume: { volumeVar: $Number }", Stored<float>, 1f },
            {
                "PlaylistControllerSetVolume: { allPlaylistControllers: true, newVolume: 0.5 }",
                _ => Audio.Playlists[1].Volume,
                0.5f
            },
            { $"{Music}, PlaylistControllerSetVolume", IsSilent, true },
            {
                $"{Music}, PlaylistControllerSetVolume: {{ playlistControllerName: _PlaylistController1 }}",
                IsSilent,
                false
            },
            { $"{Music}, MixerSnapshotTransitionTo: {{ snapshot: {{ levels: {{ music: 0 }} }} }}", IsSilent, true },
            {
                $"{Music}, PlaylistCrossFade: {{ playlistControllerName: _PlaylistController1, clipName: gate, duration: 2 }}",
                _ => Audio.Playlists[0].State,
                PlaylistState.CrossFading
            },
        };

    /// <summary>
    /// Enumeration at discovery is off because the rows carry delegates, which cannot be serialized
    /// into separate test cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects), DisableDiscoveryEnumeration = true)]
    public void AnActionHasItsEffect(string actions, Func<TestGame, object?> look, object expected)
    {
        using var game = Running(actions);

        // Waiting for Done means the value is read after Act has been left, so resets on exit have
        // already happened.
        game.RunUntil(() => game.StateOf("Director") == "Done");

        Assert.Equal(expected, look(game));
    }

    /// <summary>
    /// Jump lasts 6 / (2 * 3) = 1 second, its length over speed times Hurry. Idle has already
    /// played for 0.5 when the delay ends and is not restarted, so the total is 2 and not 2.5; Wave
    /// has ended and does play again. With Hurry at 0, Skid is left at once and its 9 seconds are
    /// not waited for. The delay at the end adds to the clip, so Hint_Open accounts for 1.93 of the
    /// 2.93. Thirty frames take 0.5 at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData("AnimatorPlayEx: { gameObject: Prop, stateName: Wave }", 0.5)]
    [InlineData("Delay: { time: 0.5 }, AnimatorPlayEx: { gameObject: Prop, stateName: Idle }", 2)]
    [InlineData(
        "AnimatorPlayEx: { gameObject: Prop, stateName: Wave }, AnimatorPlayEx: { gameObject: Prop, stateName: Wave }",
        1.03
    )]
    [InlineData("AnimatorPlayEx: { gameObject: Ball, stateName: Wave }", 0)]
    [InlineData("SetAnimatorTriggerEx: { gameObject: Prop, trigger: Jump }", 1)]
    [InlineData(
        "SetAnimatorParameter: { gameObject: Prop, parameter: Hurry, value: 0 }, SetAnimatorTriggerEx: { gameObject: Prop, trigger: Skid }",
        0
    )]
    [InlineData("WaitAnimationClipLength: { clip: { length: 2 }, delayAtEnd: 1 }", 3)]
    [InlineData("WaitClipLength: { clip: Hint_Open, delayAtEnd: 1 }", 2.93)]
    [InlineData("MixerSnapshotTransitionTo: { snapshot: {}, timeToReach: 1, waitForTheEnd: true }", 1)]
    [InlineData("WaitFrame: { frameCount: 30 }", 0.5)]
    [InlineData("WaitFrame: { frameCount: 0 }, GarbageCollect", 0)]
    public void AnActionLasts(string actions, double seconds)
    {
        using var game = Running(actions);

        // RunUntil returns the seconds that passed. The tolerance covers about three frames, which
        // allows for the steps between actions and states.
        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Director") == "Done"), 0.06);
    }

    /// <summary>
    /// Done stands for an action that ended without an event, Act for one that never ended. Naming
    /// a machine that Prop lacks makes the integer test come out equal, although Count is 5, while
    /// an unknown enum variable sends nothing. FloatBetweenTest includes its upper bound, as 2 lies
    /// within 1 to 2, and does not swap reversed bounds, as 2 fails 3 to 1. On a missing component
    /// the actions differ: GetSortingGroup warns and stays in Act, SetSortingGroup warns and goes
    /// on, and ParticleSystemEmit stays without an expected warning.
    /// </summary>
    [Theory]
    [InlineData(
        "FsmIntTest: { gameObject: Prop, variableName: Count, integer1: 3, greaterThan: Yes, equal: No, lessThan: No }",
        "Yes"
    )]
    [InlineData(
        "FsmIntTest: { gameObject: Prop, fsmName: Other, variableName: Count, equal: Yes, greaterThan: No }",
        "Yes"
    )]
    [InlineData(
        "FsmEnumTest: { gameObject: Prop, fsmName: Counter, variableName: Kind, CompareToEnum: { BodyType: Static }, equalEvent: Yes }",
        "Yes"
    )]
    [InlineData(
        "FsmEnumTest: { gameObject: Prop, variableName: Lost, CompareToEnum: { BodyType: Static }, notEqualEvent: No }",
        "Done"
    )]
    [InlineData("FloatBetweenTest: { floatVar: 2, float1: 1, float2: 2, successEvent: Yes }", "Yes")]
    [InlineData("FloatBetweenTest: { floatVar: 2, float1: 3, float2: 1, failedEvent: No }", "No")]
    [InlineData("IsMobilePlatform: { trueEvent: Yes, falseEvent: No }", "No")]
    [InlineData("CheckLayer: { gameObject: Prop, layer: Hotspot, isTrueEvent: Yes }", "Yes")]
    [InlineData(
        "SetIsSimulated2d: { gameObject: Prop }, CheckIsSimulated2d: { gameObject: Prop, falseEvent: No }",
        "No"
    )]
    [InlineData("ParticleSystemEmit: { gameObject: Ball }", "Act")]
    [InlineData("GetSortingGroup: { srcGao: Ball }", "Act", "missing SortingGroup on gameObject: Ball")]
    [InlineData("SetSortingGroup: { gameObject: Ball }", "Done", "missing SortingGroup: Ball")]
    [InlineData(
        "MatchGaoSortingRendererLayer: { srcGao: Prop, destGao: Near }",
        "Act",
        "missing SpriteRenderer on gameObject: Near"
    )]
    [InlineData("EnableAnimator: { gameObject: Ball }", "Done", " Ball missing Animator")]
    [InlineData("AudioBusGetVolume", "Done", null, "You must enter the Bus Name")]
    [InlineData(
        "PlaylistCrossFade: { playlistControllerName: X }",
        "Done",
        null,
        "Playlist controller named X is null !"
    )]
    [InlineData(
        "PlaylistCrossFade: { playlistControllerName: _PlaylistController2 }",
        "Done",
        null,
        "No playlist associated"
    )]
    public void AnActionLeadsTo(string actions, string state, string? warning = null, string? error = null)
    {
        using var game = Running(actions);

        // A fixed number of steps is used here because some cases never leave Act, and waiting for
        // Done would not end.
        game.Step(5);

        Assert.Equal(state, game.StateOf("Director"));
        if (warning is not null)
            game.Log.ExpectWarning(warning);
        if (error is not null)
            game.Log.ExpectError(error);
    }

    /// <summary>
    /// Finds the variable by its type alone, which is why a case need not name it. Single throws if
    /// Director has no variable of the type or more than one, so a second float, int, string or
    /// Vector3 among its variables would break these cases. The return type is object so that the
    /// method fits the delegate in Effects.
    /// </summary>
    private static object? Stored<T>(TestGame game) =>
        game.Get<StateMachine>("Director").Variables.All.OfType<Var<T>>().Single().Value;

    /// <summary>
    /// Skips the first 2000 samples, so that sound still fading at the start does not count, and
    /// then demands exact zeros. It returns a boxed bool because a method returning plain bool does
    /// not convert to a delegate that returns object.
    /// </summary>
    private static object IsSilent(TestGame game) => game.Listen(0.5)[2000..].All(sample => sample == Vector2.Zero);

    /// <summary>
    /// With sequence set, an action starts when the one before it has ended, which the delays, the
    /// music prefix and the summed durations rely on. The doubled braces insert the actions, while
    /// single ones stay part of the YAML.
    /// </summary>
    private static TestGame Running(string actions) =>
        TestGame.With(
            Props
                + $$"""
                - name: Director
                  components:
                    - StateMachine:
                        variables: { Number: 0.0, Whole: 0, Text: "", Place: { Vector3: [0, 0] } }
                        states:
                          Act: { sequence: true, do: [{{actions}}], on: { FINISHED: Done, Yes: Yes, No: No } }
                          Done:
                          Yes:
                          No:
                """
        );
}
