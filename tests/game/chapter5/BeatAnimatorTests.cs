/*
 * Checks that animations tied to the beat or the music keep time through pauses. The scenes mostly
 * animate position.x linearly at one unit a second, so an object's x is its animation time and can
 * be compared with seconds. For pauses in the middle of a frame, Switch supplies a state machine
 * that pauses one of two identical objects, and RunThroughTheSwitch measures the pause on the
 * audio clock. The other object runs on undisturbed, and the distance between them is the time
 * lost.
 */
namespace Orvo.Tests.Game;

public sealed class BeatAnimatorTests
{
    [Fact]
    public void TheBlendEasesWithinItsRangeAndWaitsOutAPause()
    {
        using var rig = new BeatGameRig(
            """
            - name: Decor
              components:
                - MiniGameBeatAnimate: { animator: . }
                - Animator: { manual: true, play: { blend: { by: Blend, 0: {}, 1: {} } } }
            """
        );
        var decor = rig.Game.Get<MiniGameBeatAnimate>("Decor");
        var animator = rig.Game.Get<Animator>("Decor");
        decor.Blend(1.7f);
        rig.Game.Run(0.5);
        var halfWay = animator.GetFloat("Blend");
        Assert.InRange(halfWay, 0.4, 0.9);

        decor.Pause();
        rig.Game.Run(2);
        // Two seconds have passed, yet the value must be exactly equal: a paused blend does not
        // creep on.
        Assert.Equal(halfWay, animator.GetFloat("Blend"));
        decor.Unpause();
        decor.Blend(-0.2f);
        // The target of -0.2 is held to the range, so the blend lands on exactly 0. It takes a
        // full second although it starts part of the way down.
        Assert.Equal(1, rig.Game.RunUntil(() => animator.GetFloat("Blend") == 0), 0.04);

        decor.SetBlend(1.7f);
        // Unlike Blend, SetBlend takes effect at once and does not limit the value.
        Assert.Equal(1.7f, animator.GetFloat("Blend"));
    }

    [Fact]
    public void TheTickerRunsFromTheNextBeatAndSkipsPausedTime()
    {
        using var rig = new BeatGameRig(
            """
            - { name: Dot, active: false }
            - name: Lamp
              components:
                - Animator: { play: { position.x: { linear: { 0: 0, 10: 10 } } } }
                - AnimatorDspTicker: { redDot: Dot }
            """
        );
        var ticker = rig.Game.Get<AnimatorDspTicker>("Lamp");
        rig.Game.Run(1);
        // A second has passed without a beat, so the ticker has not started and the dot is still
        // hidden.
        Assert.False(rig.Shows("Dot"));

        rig.Beat();
        ticker.Pause();
        // Pausing twice must not need two calls to Unpause.
        ticker.Pause();
        rig.Game.Run(3);
        ticker.Unpause();
        rig.Beat(30);
        Assert.True(rig.Shows("Dot"));
        // Thirty beats step sixty frames, which make the one second; the first beat adds a single
        // frame of its two. The three paused seconds must not appear.
        Assert.Equal(1 + TestGame.FrameTime, rig.PositionOf("Lamp").X, 0.001);

        ticker.Enabled = false;
        Assert.False(rig.Shows("Dot"));
    }

    [Fact]
    public void APauseThatComesInTheMiddleOfAFrameSkipsJustThePause()
    {
        // The text from Switch ends with a line break, so the rest of the scene can be appended
        // directly.
        using var rig = new BeatGameRig(
            Switch("Lamp:AnimatorDspTicker")
                + """
                - { name: Dot, active: false }
                - name: Lamp
                  components:
                    - Animator: { play: { position.x: { linear: { 0: 0, 100: 100 } } } }
                    - AnimatorDspTicker: { redDot: Dot }
                - name: Twin
                  components:
                    - Animator: { play: { position.x: { linear: { 0: 0, 100: 100 } } } }
                    - AnimatorDspTicker: { redDot: Dot }
                """
        );
        // Both tickers wait for a beat, so this one starts them together, before the switch pauses
        // Lamp.
        rig.Beat();
        var pausedFor = RunThroughTheSwitch(rig);
        rig.Game.Run(1);

        // The tolerance is far below the length of a frame, so a pause rounded to whole frames
        // would fail.
        Assert.Equal(pausedFor, rig.PositionOf("Twin").X - rig.PositionOf("Lamp").X, 0.001);
    }

    // The music stops at the sample where the pause comes, which is seldom where the last frame left the animation.
    [Theory]
    [InlineData("AnimatorBeatSynchro")]
    [InlineData("MiniGameBeatAnimate")]
    public void ALockedAnimatorPausedInTheMiddleOfAFrameLosesJustThePause(string locked)
    {
        using var rig = new BeatGameRig(
            Switch($"Dancer:{locked}")
                + $$"""
                - name: Dancer
                  components:
                    - Animator: { manual: true, play: { position.x: { linear: { 0: 0, 100: 100 } } } }
                    - {{locked}}: { animator: . }
                - name: Twin
                  components:
                    - Animator: { manual: true, play: { position.x: { linear: { 0: 0, 100: 100 } } } }
                    - {{locked}}: { animator: . }
                """
        );
        var pausedFor = RunThroughTheSwitch(rig);
        rig.Game.Run(1);

        // The twin has run through the 1.5 seconds before the pause, the 1 second of it and the 1
        // second after: 3.5.
        Assert.Equal(3.5, rig.PositionOf("Twin").X, 0.05);
        Assert.Equal(pausedFor, rig.PositionOf("Twin").X - rig.PositionOf("Dancer").X, 0.001);
    }

    /// <summary>
    /// The music starts two seconds before the timeline, so after three seconds the timeline stands
    /// at 1 and the music at 3. Coming back moves a timeline of 20 seconds to 3. One of 2 seconds
    /// has no such point and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(2, 1)]
    public void ComingBackFromTheBackgroundPutsTheTimelineWhereTheMusicIs(int duration, double expectedTime)
    {
        using var rig = new BeatGameRig(
            $$"""
            - name: Finale
              components:
                - ZuzuSongSynchroPause: { playlistController: _PlaylistController1 }
                - StateMachine:
                    states:
                      Singing:
                        sequence: true
                        do:
                          - PlayMusic: { music: bandstand-finale }
                          - Delay: { time: 2 }
                          - PlayNormalTimeline: { assetObject: { duration: {{duration}} }, dspClockUpdate: true }
            """
        );
        rig.Game.Run(3);
        rig.Game.Pointer.Send(new InputEvent(InputKind.Suspended));
        // A step after each event lets the suspension be handled before the return is sent.
        rig.Game.Step();
        rig.Game.Pointer.Send(new InputEvent(InputKind.Resumed));
        rig.Game.Step();

        Assert.Equal(expectedTime, TimelineSequencer.Instance!.PlayableDirector.Time, 0.05);
    }

    /// <summary>A state machine that pauses a component a second and a half in and unpauses it a second later.</summary>
    private static string Switch(string target) =>
        $$"""
            - name: Switch
              components:
                - StateMachine:
                    states:
                      Running: { do: [Delay: { time: 1.5 }], on: { FINISHED: Paused } }
                      Paused: { do: [Call: { target: "{{target}}", call: Pause }, Delay: { time: 1 }], on: { FINISHED: Resumed } }
                      Resumed: { do: [Call: { target: "{{target}}", call: Unpause }] }

            """;

    /// <summary>Steps until the scene's switch has paused and resumed, and says how much audio time lay between.</summary>
    private static double RunThroughTheSwitch(BeatGameRig rig)
    {
        // NaN stands for a moment not yet seen. The scene must contain the switch, since the loop
        // ends only once it reaches Resumed.
        var (pausedAt, resumedAt) = (double.NaN, double.NaN);
        while (double.IsNaN(resumedAt))
        {
            rig.Game.Step();
            // The NaN test keeps the first frame in which the switch is paused; the state lasts
            // about a second, and later frames would otherwise overwrite the time.
            if (double.IsNaN(pausedAt) && rig.Game.StateOf("Switch") == "Paused")
                pausedAt = Audio.Time;
            if (rig.Game.StateOf("Switch") == "Resumed")
                resumedAt = Audio.Time;
        }
        return resumedAt - pausedAt;
    }
}
