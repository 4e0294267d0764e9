/*
 * Plays music timelines in a small test scene and compares beats, switches, pauses and loops with
 * the audio clock. A test calls Open first, because Sequencer has an instance only while a game is
 * open, and can pass it the YAML actions that the Script object runs. It then steps frames, or
 * runs until a condition holds, and reads the director, the sounds or the dancer. The constants,
 * the Beats signal and the dancer's 2.4 s loop share one tempo and must change together.
 */
namespace Orvo.Tests.Framework;

public sealed class TimelineSequencerTests
{
    private const double Beat = 0.6;
    private const double Bar = 4 * Beat;
    private const string Patch = "Chap05_DrumPatch";
    private const string Beats = "{ every: 0.6, target: TimelineSequencer, call: OnBeatCallback, with: [1, 2, 3, 4] }";

    private static TimelineSequencer Sequencer => TimelineSequencer.Instance!;
    private static Timeline Vamp => Assets.LoadData<Timeline>("bandstand/vamp")!;
    private static Timeline Song => Assets.LoadData<Timeline>("bandstand/maze")!;

    [Fact]
    public void TenMinutesOfUnevenFramesPausesAndSwitchesKeepEveryBeatOnItsSample()
    {
        using var game = Open();
        var random = new Random(7);
        var (beats, switches, pausedFor, frame) = (0, 0, 0d, 0d);
        var start = Audio.Time;
        Sequencer.onBeat += number =>
        {
            Assert.Equal(beats % 4 + 1, number);
            // Audio time runs on during a pause, so pausedFor is taken off. Beat n is due n * 0.6
            // s after the start and may come late by at most the current frame, which this closure
            // reads from the outer variable.
            Assert.InRange(Audio.Time - start - pausedFor - beats * Beat, -0.0001, frame + 0.0001);
            beats++;
        };
        Sequencer.PlayMusicTimeline(Vamp, false, false, false, null);

        while (Audio.Time - start - pausedFor < 600.1)
        {
            // About one frame in 200 lasts up to 1.5 s, enough to jump over two beats; the others
            // take 4 to 44 ms.
            frame = random.Next(200) == 0 ? 1.5 * random.NextDouble() : 0.004 + 0.04 * random.NextDouble();
            game.Step(frameTime: frame);
            if (random.Next(500) == 0)
            {
                Sequencer.PlayMusicTimeline(switches++ % 2 == 0 ? Song : Vamp, true, false, false, null);
            }
            else if (random.Next(500) == 0)
            {
                var pausedAt = Audio.Time;
                PauseController.Instance!.Pause();
                game.Step(random.Next(1, 200));
                PauseController.Instance.Unpause();
                pausedFor += Audio.Time - pausedAt;
            }
        }

        // The beat at zero adds one: after 600.2 s, 600.2 / 0.6 gives 1000, so 1001 beats are due.
        Assert.Equal((int)((Audio.Time - start - pausedFor) / Beat) + 1, beats);
        Assert.True(switches > 20 && pausedFor > 20);
        var danced = game.Get<Animator>("Dancer").CurrentState().NormalizedTime;
        // The remainder lies between -1.2 and 1.2, so whole bars drop out and a dancer slightly
        // behind the music gives a small negative number, not almost 2.4.
        Assert.Equal(0, Math.IEEERemainder(danced * Bar - Sequencer.PlayableDirector.Time, Bar), 0.002);
    }

    [Fact]
    public void TheDefaultLoopStartsOverWithoutAGap()
    {
        using var game = Open(patch: "");
        Sequencer.PlayMusicTimeline(Vamp, false, false, false, null);
        game.Step(frameTime: 0.007);

        var pass = (int)Math.Round(Vamp.Duration * Audio.SampleRate);
        var heard = game.Listen(Vamp.Duration + 1);
        var clip = Assets.Load<SoundClip>("bandstand-vamp")!;
        Sequencer.StopTimeline();
        game.Step(2);
        // Starts the clip 0.007 s in, where the single step had brought the timeline, so that
        // equal indexes in both recordings mean the same place in the music.
        game.Get<SoundSource>("Music").PlayAt(clip, Audio.SampleTime, 0.007, loop: true);
        var unbroken = game.Listen(Vamp.Duration + 1);

        // The recordings begin 0.007 s into the loop, so the join lies slightly before index pass,
        // well inside this window.
        var join = Enumerable.Range(pass - 8000, 16000).ToList();
        Assert.True(join.Average(i => unbroken[i].Length()) > 0.005);
        Assert.InRange(join.Max(i => Vector2.Distance(heard[i], unbroken[i])), 0, 0.0001);
    }

    [Fact]
    public void ThePauseSilencesTheMusicAndItGoesOnFromTheSameSample()
    {
        using var game = Open("- PlayMusicTimeline: { assetObject: bandstand/maze }");
        game.Run(1);
        var unbroken = game.Listen(0.5);
        Sequencer.SetTime(1);

        PauseController.Instance!.Pause();
        game.Run(0.1);
        Assert.All(game.Listen(1.3), sample => Assert.Equal(Vector2.Zero, sample));
        PauseController.Instance.Unpause();
        var resumed = game.Listen(0.5);

        Assert.Contains(resumed, sample => sample.Length() > 0.05);
        // Only the last three quarters, 0.375 of the 0.5 s, must match; the first moments after
        // the pause may differ.
        Assert.InRange(resumed.Zip(unbroken, Vector2.Distance).Skip(resumed.Length / 4).Max(), 0, 0.0001);
    }

    [Fact]
    public void MusicWaitsForTheBarPlaysOnceAndHandsOverToTheDefaultLoop()
    {
        using var game = Open(
            """
            - PlayMusicTimeline: { assetObject: bandstand/vamp }
            - Delay: { time: 1 }
            - PlayMusicTimeline: { assetObject: bandstand/maze, useTransitionSound: true, loop: true, waitForTheEnd: true }
            """
        );
        var sounds = game.RecordSounds();

        // The song is asked for after 1 s but waits for the bar at 2.4 s, and the patch sounds
        // with the switch.
        Assert.Equal(Bar, game.RunUntil(() => !Sequencer.DefaultLoopIsPlaying), 0.02);
        Assert.Equal([Patch], sounds);
        // Even with loop set, the song plays once: the script is done after one duration, and the
        // default loop returns with a second patch.
        Assert.Equal(Song.Duration, game.RunUntil(() => game.StateOf("Script") == "Done", 60), 0.04);
        Assert.True(Sequencer.DefaultLoopIsPlaying);
        Assert.Equal([Patch, Patch], sounds);
    }

    [Fact]
    public void MusicAfterAnAnimationOnTheAudioClockStartsWhenThatEndsAndWithoutThePatch()
    {
        using var game = Open(
            """
            - PlayMusicTimeline: { assetObject: bandstand/vamp }
            - PlayNormalTimeline: { assetObject: { duration: 1 }, dspClockUpdate: true }
            - PlayMusicTimeline: { assetObject: bandstand/maze, startAtNextBeatPattern: true, waitForTheEnd: true }
            """
        );
        var sounds = game.RecordSounds();

        // The vamp's next bar would come at 2.4 s, so being done at 1 s shows that the song
        // followed the animation's end.
        Assert.Equal(1, game.RunUntil(() => game.StateOf("Script") == "Done"), 0.04);
        Assert.Same(Song, Sequencer.PlayableDirector.Timeline);
        Assert.Empty(sounds);
    }

    [Fact]
    public void ASwitchDueAsTheGamePausesWaitsForTheGameToGoOn()
    {
        // The pause signal at 2.4 s falls on the very bar the song is waiting for.
        using var game = Open(
            $$"""
            - PlayMusicTimeline: { assetObject: { duration: 9.6, signals: [{{Beats}}, { at: 2.4, target: PauseController, call: Pause }] } }
            - PlayMusicTimeline: { assetObject: bandstand/maze, startAtNextBeatPattern: true }
            """
        );
        var sounds = game.RecordSounds();

        game.RunUntil(() => PauseController.Instance!.InPause);
        game.Run(1);
        Assert.Equal((false, 0), (Sequencer.PlayableDirector.IsPlaying, sounds.Count));
        PauseController.Instance!.Unpause();
        game.Step();

        Assert.True(Sequencer.PlayableDirector.IsPlaying);
        Assert.Same(Song, Sequencer.PlayableDirector.Timeline);
        Assert.Equal([Patch], sounds);
    }

    [Fact]
    public void AFrameLongerThanABeatOverASwitchGivesNoBeatThatTheOldMusicWouldHavePlayed()
    {
        using var game = Open("- PlayMusicTimeline: { assetObject: bandstand/vamp }");
        var heard = new List<int>();
        Sequencer.onBeat += heard.Add;
        game.Run(Beat);
        Sequencer.PlayMusicTimeline(Song, true, false, false, null);

        // The frame goes on past the bar and the old music's next beat: the new music gives its first two beats late.
        game.Step(frameTime: 4.5 * Beat);
        game.Step();

        // Beat 1 came before the handler was added. The long frame runs from 0.6 to 3.3 s: 3 and 4
        // are the vamp's, then 1 and 2, due at 2.4 and 3.0 s, are the song's. Had the vamp given
        // its own as well, they would appear twice.
        Assert.Equal([2, 3, 4, 1, 2], heard);
    }

    [Fact]
    public void AnEndThatComesWithTheBarLeavesTheWaitingMusicAndWhatAFinishStartsInPlace()
    {
        using var game = Open(
            $$"""
            - PlayMusicTimeline: { assetObject: { duration: 2.5, signals: [{{Beats}}] } }
            - PlayMusicTimeline: { assetObject: bandstand/maze, startAtNextBeatPattern: true }
            """
        );
        game.Run(2.3);
        // This frame runs from 2.3 to 2.6 s, over both the bar at 2.4 and the end at 2.5; the end
        // must not replace the song that the bar brings in.
        game.Step(frameTime: 0.3);
        Assert.Same(Song, Sequencer.PlayableDirector.Timeline);

        // The callback starts the song as the vamp finishes, and the return to the default loop
        // must not override it.
        Sequencer.PlayMusicTimeline(
            Vamp,
            false,
            false,
            false,
            () => Sequencer.PlayMusicTimeline(Song, false, false, false, null)
        );
        game.Run(Vamp.Duration + 0.1);
        Assert.Equal((true, false), (Sequencer.PlayableDirector.IsPlaying, Sequencer.DefaultLoopIsPlaying));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void StoppingCancelsWhatWaitsAndCallsNothing(float fade)
    {
        using var game = Open("- PlayMusicTimeline: { assetObject: bandstand/vamp }");
        game.Step();
        Sequencer.PlayMusicTimeline(Song, true, false, false, () => Assert.Fail("The callback was dropped."));
        var source = game.Get<SoundSource>("Music");

        Sequencer.StopTimeline(fade);
        game.Run(0.5);
        Assert.Equal(fade > 0 ? 0.5 : 1, source.Volume, 0.04);
        // Goes past the bar where the song would have started and past the end of the fade, after
        // which the volume must be 1 again.
        game.Run(2 * Bar);
        Sequencer.SetTime(3);

        Assert.Equal(
            (false, 0d, 1f),
            (Sequencer.PlayableDirector.IsPlaying, Sequencer.GetCurrentBlocTime, source.Volume)
        );
    }

    /// <summary>
    /// Beat n begins at (n - 1) * 0.6 s, counted on across bars, so 5 is the first beat of the
    /// second bar, at 2.4 s. The delay ends halfway through fromBeat: from beat 1, at 0.3 s, the
    /// next odd beat is 3, at 1.2 s.
    /// </summary>
    [Theory]
    [InlineData("WaitNextBeat", 1, 2)]
    [InlineData("WaitNextBeatPattern", 1, 5)]
    [InlineData("WaitNextBeatPattern", 4, 5)]
    [InlineData("WaitNextOddBeat", 1, 3)]
    [InlineData("WaitNextOddBeat", 2, 3)]
    [InlineData("WaitNextEvenBeat", 2, 4)]
    public void AWaitEndsOnItsBeat(string action, int fromBeat, int toBeat)
    {
        using var game = Open(
            $$"""
            - PlayMusicTimeline: { assetObject: bandstand/vamp }
            - Delay: { time: {{(fromBeat - 0.5) * Beat}} }
            - {{action}}
            """
        );

        Assert.Equal((toBeat - 1) * Beat, game.RunUntil(() => game.StateOf("Script") == "Done"), 0.06);
    }

    [Fact]
    public void ALockedAnimatorJoinsAtTheBlocTimeAndItsPausesNest()
    {
        using var game = Open("- PlayNormalTimeline: { assetObject: { duration: 300 } }");
        var dancer = game.Find("Dancer");
        Sequencer.SetTime(250);
        dancer.SetActive(false);
        dancer.SetActive(true);
        // At 250 s the bloc time is 10 s. Normalized time counts whole loops too, here about 4.17,
        // and times 2.4 that gives seconds.
        Assert.Equal(10, Danced(), 0.001);

        // This unpause has no pause to match and must not count against the next one. The game's
        // own pause and unpause cancel out, so the dancer is still held.
        Sequencer.UnpauseSynchroObjects();
        Sequencer.PauseSynchroObjects();
        PauseController.Instance!.Pause();
        PauseController.Instance.Unpause();
        game.Run(1);
        Assert.Equal(10, Danced(), 0.001);

        Sequencer.UnpauseSynchroObjects();
        game.Run(1);
        // The dancer goes on from where it stood, at 10, although the timeline has run 2 s since
        // then.
        Assert.Equal(11, Danced(), 0.001);

        double Danced() => dancer.Require<Animator>().CurrentState().NormalizedTime * Bar;
    }

    /// <summary>
    /// The script's later lines get twelve spaces to line up below do, where the actions run in
    /// sequence; FINISHED then leads to Done, the state that tests wait for. The director and the
    /// audio source both sit on Music, and the vamp is the default loop.
    /// </summary>
    private static TestGame Open(string script = "", string patch = Patch) =>
        TestGame.With(
            $$"""
            - name: Pause
              components: [PauseController]
            - name: Music
              components:
                - SoundSource
                - TimelinePlayer: { source: . }
                - StateMachine
            - name: TimelineSequencer
              components:
                - TimelineSequencer:
                    playableDirector: Music
                    musicAudioSource: Music
                    defaultLoopedTimelineAsset: bandstand/vamp
                    patchSoundGroup: "{{patch}}"
            - name: Dancer
              components:
                - Animator: { manual: true, play: { length: 2.4, loop: true, rotation: [0, 9, 0] } }
                - AnimatorBeatSynchro: { animator: . }
            - name: Script
              components:
                - StateMachine:
                    states:
                      Running:
                        sequence: true
                        on: { FINISHED: Done }
                        do:
                        {{script.ReplaceLineEndings("\n            ")}}
                      Done:
            """
        );
}
