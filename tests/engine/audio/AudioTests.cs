/*
 * Plays sounds in a headless game and checks both what Audio reports and what the mixer puts out.
 * Listen lets the game run for some seconds and returns the stereo frames heard, X for the left
 * side and Y for the right, so most tests compare stretches of those arrays. Tests that need two
 * hearings open a fresh game for each, which keeps volumes and mutes from carrying over. HumHost
 * adds a steady loop for tests in which the sound's own changes would hide the mixer's.
 */
using NVorbis;

namespace Orvo.Tests.Engine;

public sealed class AudioTests
{
    private const string Chime = "Hint_Open";
    private const string Sea = "Chap01_Sea_Loop";
    private const string Source = "- { name: Source, components: [SoundSource] }";

    [Fact]
    public void AGroupPlaysOnceOrLoopsByItsName()
    {
        using var game = TestGame.With("");
        var played = game.RecordSounds();
        // Twice the pitch plays the clip in half its length.
        var length = Audio.Play(Chime, pitch: 2)!.Clip.Length;
        Audio.Play(Sea);

        Assert.Equal(length / 2, game.RunUntil(() => !Audio.IsPlaying(Chime)), 0.02);
        game.Run(60);
        Assert.True(Audio.IsPlaying(Sea));
        // A paused sound no longer counts as playing but keeps its voice. The loop is recorded
        // once, however often it has come round.
        Audio.Pause(Sea);
        Assert.Equal((false, true), (Audio.IsPlaying(Sea), Audio.HasVoices(Sea)));
        Assert.Equal([Chime, Sea], played);
    }

    [Fact]
    public void EachStageOnTheWayScalesTheSound()
    {
        var full = Peak(_ => { });

        // The reference must be loud enough to compare and stay clear of full scale, where the
        // output no longer follows the volume in proportion.
        Assert.InRange(full.X, 0.02f, 0.8f);
        Assert.Equal(full.X / 2, Peak(voice => voice.Volume = 0.5f).X, 1e-4);
        Assert.Equal(full.X / 4, Peak(_ => Audio.SetGroupVolume(Chime, 0.25f)).X, 1e-4);
        // The mixer's volume is in decibels: -20 is a factor of 10^(-20/20), or 0.1, and negative
        // infinity is silence.
        Assert.Equal(full.X / 10, Peak(_ => Audio.Mixer.SetFloat(AudioMixer.GlobalVolume, -20)).X, 1e-4);
        // Panned fully to one side, the left falls silent and the right keeps its level.
        Assert.Equal(full with { X = 0 }, Peak(voice => voice.Pan = 1));
        Assert.Equal(Vector2.Zero, Peak(_ => Audio.Bus("interface").Muted = true));
        Assert.Equal(Vector2.Zero, Peak(_ => Audio.Mixer.SetFloat(AudioMixer.GlobalVolume, float.NegativeInfinity)));

        static Vector2 Peak(Action<Voice> change)
        {
            using var game = TestGame.With("");
            change(Audio.Play(Chime)!);
            // Without a seed the first frame starts the aggregate as it is, possibly negative, so
            // the running peak is made absolute too.
            return game.Listen(0.5).Aggregate((peak, frame) => Vector2.Max(Vector2.Abs(peak), Vector2.Abs(frame)));
        }
    }

    [Fact]
    public void SoundsThatPileUpDoNotClip()
    {
        using var game = TestGame.With("");
        Audio.Play(Chime, volume: 50);

        // The lower bound matters as well: the output is held just under full scale, not turned
        // down far.
        Assert.InRange(game.Listen(0.5).Max(frame => Math.Abs(frame.X)), 0.9f, 1);
    }

    /// <summary>
    /// A positive delay starts the clip later, a negative one asks for a start already past. At
    /// -1000 the clip is joined 1000 samples in, so its samples 2000 to 4000 are heard at 1000 to
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(-1000)]
    public void AScheduledClipFallsOnItsSampleEvenWhenLate(int delay)
    {
        var onTime = Heard(0);

        Assert.Equal(onTime[2000..4000], Heard(delay)[(2000 + delay)..(4000 + delay)]);
        // Two silent stretches would be equal too, so the compared one must hold sound.
        Assert.Contains(onTime[2000..4000], frame => frame != Vector2.Zero);

        static Vector2[] Heard(int delay)
        {
            using var game = TestGame.With(Source);
            var now = Audio.SampleTime;
            game.Get<SoundSource>("Source").PlayAt(Assets.Load<SoundClip>(Chime)!, now + delay).StopAt(now + 6000);
            var heard = game.Listen(0.2);
            // The stop is given in the same sample time as the start, so frames from 6000 on are
            // silent whatever the delay.
            Assert.All(heard[6000..], frame => Assert.Equal(Vector2.Zero, frame));
            return heard;
        }
    }

    [Theory]
    [InlineData(Chime, 1)] // held whole
    [InlineData(Sea, 4)] // through a ring, which it fills more than once
    [InlineData("Music", 4)] // in stereo, through a ring, to its end
    public void AClipIsHeardAsItWasRecorded(string name, double seconds)
    {
        var file = Directory.GetFiles(
            Path.Combine(Repository.Root, "content/audio"),
            $"{name}.ogg",
            SearchOption.AllDirectories
        );
        using var reader = new VorbisReader(file.Single());
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        // Brings the file into the form that Listen returns: one channel goes to both sides, two
        // are taken from the interleaved samples, and frames past the end are silence.
        var recorded = Enumerable
            .Range(0, (int)(seconds * Audio.SampleRate))
            .Select(frame =>
                frame >= reader.TotalSamples ? Vector2.Zero
                : reader.Channels == 1 ? new Vector2(samples[frame])
                : new Vector2(samples[2 * frame], samples[2 * frame + 1])
            )
            .ToArray();
        // Makes sure that a stereo case really has differing sides, or swapped or merged channels
        // would pass unnoticed.
        Assert.Equal(reader.Channels == 2, recorded.Any(frame => Math.Abs(frame.X - frame.Y) > 0.01f));

        // The second time, the clip is heard through what the first left behind: the cache, or a ring passed on.
        using var game = TestGame.With(Source);
        var clip = Assets.Load<SoundClip>(name)!;
        for (var time = 0; time < 2; time++)
        {
            var voice = game.Get<SoundSource>("Source").PlayAt(clip, Audio.SampleTime);
            var heard = game.Listen(seconds);
            // Stopping and running on for a moment keeps the first hearing's tail out of the
            // second.
            voice.Stop();
            game.Run(0.1);

            // Whatever the gain on the way, each side is the recording's own side scaled.
            var gain =
                heard.Zip(recorded, (output, source) => output * source).Aggregate(Vector2.Add)
                / recorded.Select(source => source * source).Aggregate(Vector2.Add);
            // The gain is the least-squares fit of output to source for each side: an output at
            // half the source gives 0.5. Both sides must share it, and then no frame may stray
            // from the scaled recording.
            Assert.InRange(gain.X, 0.1f, 2f);
            Assert.Equal(gain.X, gain.Y, 1e-4);
            Assert.All(
                heard.Zip(recorded),
                pair => Assert.True(Vector2.Distance(pair.First, pair.Second * gain) < 1e-4)
            );
        }
    }

    [Fact]
    public void ALongClipLoopsWithoutAGapAndCanBeJoinedAnywhere()
    {
        using var game = TestGame.With(Source);
        var clip = Assets.Load<SoundClip>("menu")!;
        game.Get<SoundSource>("Source").PlayAt(clip, Audio.SampleTime, loop: true);

        var start = game.Listen(5);
        var passed = start.Length;
        // Runs to within the clip's last second, which means nearly its whole length and needs the
        // long timeout.
        game.RunUntil(() => Audio.SampleTime > clip.FrameCount - Audio.SampleRate, timeout: 600);
        // Holds because the clip was started at sample time 0, so sample time and position in the
        // clip agree until it loops.
        var untilLoop = (int)(clip.FrameCount - Audio.SampleTime);
        // At most one second is left before the loop and five are compared after it, so 6.1 covers
        // both.
        var again = game.Listen(6.1);

        Assert.Equal(start, again[untilLoop..(untilLoop + passed)]);
        // The last 50 frames before the loop must not be silent, or a gap there would go unseen.
        Assert.Contains(again[(untilLoop - 50)..untilLoop], frame => frame != Vector2.Zero);
    }

    [Fact]
    public void APlaylistCrossFadesPausesAndSeeks()
    {
        using var game = TestGame.With("");
        // The playlist exists only once it has been started, so the cross-fade time is set after
        // that and before the change of clip that uses it.
        var deck = Audio.Playlists[0];
        deck.StartPlaylist("menu");
        deck.Playlist!.CrossFadeTime = 1;
        deck.PlayClip("gate");

        Assert.Equal(PlaylistState.CrossFading, deck.State);
        Assert.Equal(1, game.RunUntil(() => deck.State == PlaylistState.Playing), 0.04);

        deck.SamplePosition = 5000;
        deck.FadeToVolume(0.2f, 2);
        deck.Pause();
        game.Run(3);
        // A pause holds the fade as well as the position: after three seconds the volume is still
        // 1.
        Assert.Equal((PlaylistState.Paused, 5000, 1f), (deck.State, deck.SamplePosition, deck.Volume));

        deck.Resume();
        Audio.Mixer.SetFloat(AudioMixer.Pitch, 0.5f);
        game.Run(1);
        // Half the pitch covers half a second of the clip in one second. The fade keeps to real
        // time: one of its two seconds takes 1 to 0.6, the middle between 1 and 0.2.
        Assert.Equal(("gate", 5000 + Audio.SampleRate / 2), (deck.CurrentClip!.Name, deck.SamplePosition));
        Assert.Equal(0.6f, deck.Volume, 0.01f);
    }

    [Theory]
    [InlineData("voice")]
    [InlineData("bus")]
    [InlineData("mute")]
    [InlineData("deck")]
    [InlineData("global volume")]
    [InlineData("stop")]
    [InlineData("deck stop")]
    public void NothingStepsWhenASoundIsPausedMutedOrStopped(string how)
    {
        // A steady hum, so that any step larger than its own is the mixer's.
        using var game = TestGame.With("", HumHost());
        var deck = Audio.Playlists[0];
        // The deck cases play the hum as music and have no voice; the lambdas that use the voice
        // are called only in cases that have one.
        var voice = how.StartsWith("deck", StringComparison.Ordinal) ? null : Audio.Play("Hum_Loop");
        if (voice is null)
            deck.StartPlaylist("hum");
        (Action Off, Action? On) change = how switch
        {
            "voice" => (() => voice!.Pause(), () => voice!.Resume()),
            "bus" => (() => Audio.Bus("ambience").Paused = true, () => Audio.Bus("ambience").Paused = false),
            "mute" => (() => Audio.Bus("ambience").Muted = true, () => Audio.Bus("ambience").Muted = false),
            "deck" => (deck.Pause, deck.Resume),
            "global volume" => (
                () => Audio.Mixer.SetFloat(AudioMixer.GlobalVolume, float.NegativeInfinity),
                () => Audio.Mixer.SetFloat(AudioMixer.GlobalVolume, 0)
            ),
            "stop" => (() => voice!.Stop(), null),
            _ => (deck.Stop, null),
        };

        var before = game.Listen(0.4);
        change.Off();
        var off = game.Listen(0.3);
        change.On?.Invoke();
        var after = game.Listen(0.4);

        // Only the end of the stretch must be silent, which leaves room for a short ramp after the
        // change.
        Assert.All(off[^4000..], frame => Assert.Equal(Vector2.Zero, frame));
        // The two stops have no way back, so they must stay silent to the end.
        Assert.Equal(change.On is not null, after[^4000..].Any(frame => frame != Vector2.Zero));
        // The start is left out of the measure of the hum's own largest step, and the bounds make
        // sure that the hum sounds and is smooth.
        var ownStep = LargestStep(before[4000..]);
        Assert.InRange(ownStep, 1e-4f, 0.01f);
        // Joining the stretches also checks the seams between them, where the changes were made.
        Assert.InRange(LargestStep([.. before, .. off, .. after]), 0, ownStep * 1.5f);

        static float LargestStep(Vector2[] heard) =>
            heard.Zip(heard.Skip(1), (a, b) => Vector2.Abs(b - a)).Max(step => MathF.Max(step.X, step.Y));
    }

    [Theory]
    [InlineData("music")]
    [InlineData("loop")]
    public void ASoundAskedToFadeInRisesFromSilence(string what)
    {
        using var game = TestGame.With("", HumHost());
        if (what == "loop")
            Audio.Play("Hum_Loop", fadeIn: 2);
        else
        {
            // From silence, a playlist's cross-fade time is its fade in.
            var deck = Audio.Playlists[0];
            deck.StartPlaylist("hum");
            deck.Playlist!.CrossFadeTime = 2;
            // Nothing has been heard yet, so this stop only clears the way for a start with the
            // new cross-fade time.
            deck.Stop();
            deck.StartPlaylist("hum");
        }

        var heard = game.Listen(3);
        // Loudness of six half seconds. A straight rise over two seconds gives about 0.14 of the
        // full level in the first and 0.63 in the third; the last two lie after it and match.
        var loudness = Enumerable
            .Range(0, 6)
            .Select(half => Rms(heard[(half * Audio.SampleRate / 2)..((half + 1) * Audio.SampleRate / 2)]))
            .ToArray();
        Assert.InRange(loudness[0], 0, loudness[5] * 0.3f);
        Assert.InRange(loudness[2], loudness[5] * 0.4f, loudness[5] * 0.8f);
        Assert.Equal(loudness[4], loudness[5], loudness[5] * 0.15f);

        static float Rms(Vector2[] frames) => MathF.Sqrt(frames.Average(frame => frame.X * frame.X));
    }

    [Fact]
    public void ABedDucksWhileAVoiceSoundsAndComesBackAfter()
    {
        // The same stretches of the bed, heard with and without a line over it.
        var alone = Heard(speaks: false);
        var under = Heard(speaks: true);
        // Dividing the two hearings stretch by stretch cancels the hum's own changes and leaves
        // the ducking's gain. That works only while both make the same calls to Listen.
        var level = alone.Zip(under, (bed, ducked) => Rms(ducked) / Rms(bed)).ToArray();

        Assert.Equal(1, level[0], 0.01f);
        Assert.InRange(level[1], 0.25f, 0.4f);
        Assert.Equal(0.25f, level[2], 0.01f);
        // The release takes a second, so its first 2000 frames are still well down, and the
        // stretch after that second is back at 1.
        Assert.InRange(level[3], 0.25f, 0.6f);
        Assert.Equal(1, level[4], 0.01f);
        Assert.Equal(1, level[5], 0.01f);

        static Vector2[][] Heard(bool speaks)
        {
            using var game = TestGame.With(
                "- { name: Mix, components: [BusDucking: { ducked: [ambience], level: 0.25, fadeTime: 0.3, releaseTime: 1 }] }",
                HumHost()
            );
            Audio.Play("Hum_Loop");
            var before = game.Listen(0.5);
            // Muting the voices leaves only the bed to be heard; the line ducks it all the same.
            Audio.Bus("voices").Muted = true;
            var line = speaks ? Audio.Play("Chap05_RunDown") : null;
            var ducking = game.Listen(0.3)[^2000..];
            var ducked = game.Listen(1);
            line?.Stop();
            // The whole second is listened to so that the release can finish, though only its
            // beginning is kept.
            var releasing = game.Listen(1)[..2000];
            var back = game.Listen(0.5);
            // With the ducking object inactive, a second line must leave the bed at its full
            // level.
            game.Find("Mix").SetActive(false);
            if (speaks)
                Audio.Play("Chap05_RunDown");
            return [before, ducking, ducked, releasing, back, game.Listen(0.5)];
        }

        static float Rms(Vector2[] frames) => MathF.Sqrt(frames.Average(frame => frame.X * frame.X));
    }

    /// <summary>
    /// Offers one recording twice: as a sound that loops by its name on the ambience bus, and as a
    /// piece of music called "hum".
    /// </summary>
    private static HeadlessHost HumHost()
    {
        var host = new HeadlessHost();
        var hum = File.ReadAllBytes(Path.Combine(Repository.Root, "content/audio/ambience/Chap06c_Comp_Fan_Loop.ogg"));
        host.Content.Add("audio/ambience/Hum_Loop.ogg", hum);
        host.Content.Add("audio/music/hum.ogg", hum);
        return host;
    }

    [Fact]
    public void AFadeOfMusicNotYetHeardTakesEffectAtOnce()
    {
        using var game = TestGame.With("");
        var deck = Audio.Playlists[0];
        // Before the music has been heard there is nothing to fade from, so the volume is set at
        // once, both with no playlist and with one just started. After a step the fade takes its
        // time: halfway from 0.2 to 1 is 0.6.
        deck.FadeToVolume(0.5f, 2);
        Assert.Equal(0.5f, deck.Volume);

        deck.StartPlaylist("menu");
        deck.FadeToVolume(0.2f, 2);
        Assert.Equal(0.2f, deck.Volume);

        game.Step();
        deck.FadeToVolume(1, 2);
        game.Run(1);
        Assert.Equal(0.6f, deck.Volume, 0.02f);
    }

    [Fact]
    public void TheStockActionsPlayWaitAndStop()
    {
        using var game = TestGame.With(
            $$"""
            - name: Band
              components:
                - StateMachine:
                    states:
                      Playing:
                        do: [PlayMusic: { music: menu }, PlaySound: { sound: {{Sea}} }, PlaySound: { sound: {{Chime}}, waitForTheEnd: true }]
                        on: { FINISHED: Leaving }
                      Leaving:
                        do: [PlayMusic: { music: menu }, FadeMusic: { volume: 0.5, fade: 0 }, StopSound: { sound: {{Sea}}, fade: 1 }]
                        on: { EVT_Stop: Gone }
                      Gone:
                        do: [StopMusic]
            """
        );
        var deck = Audio.Playlists[0];

        // Only the chime is waited for, so Playing lasts as long as its clip although the sea goes
        // on.
        Assert.Equal(Audio.Group(Chime)!.Clips[0].Length, game.RunUntil(() => game.StateOf("Band") == "Leaving"), 0.05);
        Assert.Equal(1, game.RunUntil(() => !Audio.IsPlaying(Sea)), 0.04);
        // The deck has played since the start, so asking for the music that is already on did not
        // start it again.
        Assert.Equal(Audio.Time, deck.Time, 0.05);
        Assert.Equal(0.5f, deck.Volume);
        game.Find("Band").SendEvent("EVT_Stop");
        Assert.Equal(PlaylistState.Stopped, deck.State);
    }

    [Fact]
    public void ASceneTakesItsSoundsWithIt()
    {
        using var game = TestGame.With("");
        Audio.Play(Sea);
        Audio.Play(Chime);
        Scenes.Load("Test", LoadMode.Single);
        game.Step(2);

        // Loading a scene ends the loop, while a sound that plays once is left to finish.
        Assert.Equal((false, true), (Audio.IsPlaying(Sea), Audio.IsPlaying(Chime)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("corrupt")]
    public void ABadFileIsOneError(string damage)
    {
        var host = new HeadlessHost();
        var bytes = File.ReadAllBytes(Path.Combine(Repository.Root, $"content/audio/interface/{Chime}.ogg"));
        // Overwrites 3000 bytes from the 61st on and keeps the file's length; the truncated case
        // instead loses its last 6000 bytes.
        if (damage == "corrupt")
            Array.Fill(bytes, (byte)7, 60, 3000);
        if (damage != "missing")
            host.Content.Add(
                "audio/effects/Broken.ogg",
                damage switch
                {
                    "empty" => [],
                    "truncated" => bytes[..^6000],
                    _ => bytes,
                }
            );
        using var game = TestGame.With("", host);

        Audio.Play("Broken");
        // Playing it a second time must neither report the fault again nor make a sound.
        Audio.Play("Broken");

        Assert.All(game.Listen(3), frame => Assert.Equal(Vector2.Zero, frame));
        Assert.Equal(1, game.Log.ExpectError("Broken"));
        Assert.False(Audio.IsPlaying("Broken"));
    }
}
