/*
 * Plays short films in a headless game and checks pictures, sound, timing and the events sent
 * along the way. Scene holds two ways to play: the cut-scenes template, driven through
 * VideoController, which reports to Director, and an OldMoviePlayer, which shows a leader on Once
 * and then a looping reel on Loop. Tests step the game and compare the time that RunUntil returns
 * with the length of the films. Setting HeldWork to a queue holds decoding back until the test
 * runs the queued actions, which makes slow or late decoding repeatable.
 */
using Orvo.Framework;

namespace Orvo.Tests.Framework;

public sealed class VideoTests
{
    /// <summary>
    /// The camera's magenta background shows wherever no film is drawn, and the test for gaps
    /// between films looks for that colour.
    /// </summary>
    private const string Scene = """
        - { name: MainCamera, components: [Camera: { background: "#ff00ff" }] }
        - { template: speech/narrator }
        - name: Director
          components:
            - StateMachine:
                variables: { Frame: -1 }
                on: { Play: Playing, Stop: Stopping }
                states:
                  Idle: { do: [VideoPrepare: { clipName: leader }] }
                  Playing:
                    do:
                      - VideoPlay: { videoClipNameArray: [leader, missing, pinglet-1987], loopLastClip: true }
                      - GetVideoPlayerFrame: { videoPlayer: FirstPlayer, currentFrame: $Frame, everyFrame: true }
                  Stopping: { do: [VideoStop] }
        - template: video/cut-scenes
          with:
            clips: [leader, pinglet-1987]
            notify: Director
            content:
              - clipName: Leader
                completedEvent: LeaderDone
                specialEvents: [{ frame: 3, fsm: Director, event: Third }, { frame: 900, fsm: Director, event: Late }]
                subtitles:
                  - { subtitleId: TextHelpNone, startFrame: 0, endFrame: 500, completedEvent: CutShort }
                  - { subtitleId: TextHelpTimer, startFrame: 6, endFrame: 9, completedEvent: Read }
                  - { subtitleId: TextHelpNone, startFrame: 900, completedEvent: Unseen }
              - { clipName: pinglet-1987, completedEvent: Round }
        - name: Screen
          rect: { size: [4, 3] }
          components:
            - RawImage
            - OldMoviePlayer: { videoLoopPlayer: Loop, videoOncePlayer: Once, videoSupport: Frame, videoReferencer: { references: [leader, pinglet-1987] } }
          children: [{ name: Loop, components: [VideoPlayer] }, { name: Once, components: [VideoPlayer] }, { name: Frame, components: [Image] }]

        """;

    private static VideoController Films => VideoController.Instance!;
    private static VideoClip Leader => Assets.Load<VideoClip>("leader")!;
    private static VideoClip Reel => Assets.Load<VideoClip>("pinglet-1987")!;

    [Fact]
    public void ASequenceSendsItsCuesInOrderAndLoopsItsLastFilm()
    {
        using var game = Open();
        game.Find("Director").SendEvent("Play");
        var events = game.RecordEvents("Director");
        game.Log.ExpectWarning("clip doesn't exist");

        game.RunUntil(() => game.VariableOf<int>("Director", "Frame").Value == 7);
        Assert.Equal(("Next hint in", true), (game.Get<TextLabel>("Subtitle/Words").Text, Films.IsPlayingAOneshot));
        // The leader is already at frame 7, so this run ends a few frames after the reel's second
        // round.
        game.Run(Leader.Length + 2 * Reel.Length);
        Assert.False(Films.IsPlayingAOneshot);
        game.Find("Director").SendEvent("Stop");
        game.Run(Reel.Length);

        // The subtitle for frames 0 to 500 gives way when the next starts at frame 6, so CutShort
        // comes before Read. Both cues set at frame 900 are sent ahead of LeaderDone. The reel
        // gives one Round for each completed round and none after Stop. Play is missing because
        // recording starts after it.
        Assert.Equal(
            "Third CutShort Read Late Unseen LeaderDone Round Round Stop",
            string.Join(' ', events.Where(name => name != "FINISHED"))
        );
    }

    [Fact]
    public void ThereIsAPictureInEveryFrameEvenWhenDecodingIsSlow()
    {
        using var game = Open();
        Films.PrepareVideo("pinglet-1987");
        // From here on decoding waits, and the loop lets one piece through after steps 7, 15 and
        // 23. Starting three frames before the end makes the change to the second player fall into
        // that stretch.
        var work = game.Host.HeldWork = new Queue<Action>();
        Films.PlayVideos(["pinglet-1987", "pinglet-1987"], false);
        game.Get<VideoPlayer>("FirstPlayer").Frame = Reel.FrameCount - 3;

        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.NotEqual(new Color(1, 0, 1), PixelAt(game));
            if (frame % 8 == 7 && work.TryDequeue(out var decode))
                decode();
        }
        Assert.Equal((false, true), (game.Find("FirstPicture").IsActive, game.Find("SecondPicture").IsActive));
    }

    [Fact]
    public void ASequencePlaysThroughWhateverWasReplacedOrStoppedBeforeIt()
    {
        using var game = Open();
        // With decoding held, the first sequence is stopped and the second replaced before the
        // queue is run. Their late results must not disturb the two rounds of the leader.
        var (events, work) = (game.RecordEvents("Director"), game.Host.HeldWork = new Queue<Action>());
        Films.PlayVideos(["pinglet-1987"], false);
        Films.StopVideo();
        Films.PlayVideos(["pinglet-1987"], true);
        Films.PlayVideos(["leader", "leader"], false);
        // New work has to run directly before the old is released; otherwise work added by a
        // decode would wait in a queue of which ToList has already taken its copy.
        game.Host.HeldWork = null;
        work.ToList().ForEach(decode => decode());

        Assert.Equal(2 * Leader.Length, game.RunUntil(() => !Films.IsPlayingAOneshot), 0.25);
        Assert.Equal(2, events.Count(name => name == "LeaderDone"));
    }

    [Fact]
    public void FilmsStartedByTheEventAtAFilmsEndAllPlayEvenOnItsPlayer()
    {
        // Both replaced texts must match Scene exactly, as Replace changes nothing when it finds
        // no match. The ten spaces put Again level with Stopping once the raw literal's margin is
        // taken off.
        using var game = TestGame.With(
            Scene
                .Replace(
                    "on: { Play: Playing, Stop: Stopping }",
                    "on: { Play: Playing, Stop: Stopping, LeaderDone: Again }"
                )
                .Replace(
                    "Stopping: { do: [VideoStop] }",
                    "Stopping: { do: [VideoStop] }\n          Again: { do: [VideoPlay: { videoClipNameArray: [pinglet-1987, pinglet-1987] }] }"
                )
        );
        LocalizationManager.LoadLocalizationFile();
        var events = game.RecordEvents("Director");

        Films.PlayVideos(["leader"], false);
        game.Step();
        // The reel is prepared while the leader plays, so the handler of LeaderDone asks for a
        // film that has been made ready beforehand.
        Films.PrepareVideo("pinglet-1987");
        game.RunUntil(() => events.Contains("LeaderDone"));

        Assert.Equal(2 * Reel.Length, game.RunUntil(() => !Films.IsPlayingAOneshot), 0.25);
        Assert.Equal(2, events.Count(name => name == "Round"));
    }

    [Fact]
    public void APauseHoldsTheFilmButAStallIsRestarted()
    {
        using var game = Open();
        var player = game.Get<VideoPlayer>("FirstPlayer");
        Films.PlayVideos(["pinglet-1987"], false);
        game.Run(1);
        var frame = player.Frame;

        // Five seconds are longer than the two after which a stall is restarted, so a pause taken
        // for a stall would move the frame on. Calling Pause on the player itself, behind the
        // controller's back, makes the stall.
        Films.Pause();
        game.Run(5);
        Films.Unpause();
        player.Pause();

        Assert.Equal(2, game.RunUntil(() => player.IsPlaying), 0.1);
        Assert.Equal(frame, player.Frame);
    }

    [Fact]
    public void AFilmShowsEachFrameAndSoundsFromWhereItIs()
    {
        var host = new HeadlessHost();
        host.Content.Add(
            "video/pinglet-1987.ogg",
            File.ReadAllBytes(Path.Combine(Repository.Root, "content/audio/music/gate.ogg"))
        );
        using var game = TestGame.With(Scene, host);
        var player = game.Get<VideoPlayer>("FirstPlayer");
        Films.PlayVideos(["pinglet-1987"], true);
        var first = PixelAt(game);

        // Listening also moves the game on: after two seconds of samples the film stands at twice
        // its frame rate.
        Assert.Contains(game.Listen(2), sample => sample != Vector2.Zero);
        Assert.Equal(2 * Reel.FrameRate, player.Frame, 1.0);
        Assert.NotEqual(first, PixelAt(game));
        // The picture must follow Frame and not the time played, so going back to 0 gives the
        // first picture again.
        player.Frame = 0;
        Assert.Equal(first, PixelAt(game));
        Films.Pause();
        game.Step();
        Assert.All(game.Listen(0.2), sample => Assert.Equal(Vector2.Zero, sample));
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, true)]
    public void TheOldMoviePlaysItsLeaderThenLoopsItsReel(bool crossfade, float alpha, bool leaderDecodesLate)
    {
        using var game = Open();
        var (screen, loop) = (game.Get<RawImage>("Screen"), game.Get<VideoPlayer>("Loop"));
        // The queue exists only in the row where the leader decodes late, and it holds the work
        // for a single step. In the other rows it is null, which Decode accepts.
        var work = game.Host.HeldWork = leaderDecodesLate ? new Queue<Action>() : null;

        game.Get<OldMoviePlayer>("Screen").Play("leader", "pinglet-1987", crossfade);
        game.Step();
        game.Host.HeldWork = null;
        Decode(work);

        Assert.Equal(Leader.Length, game.RunUntil(() => screen.Texture == loop.Texture), 0.05);
        // This is one second more than the reel lasts, so a reel that did not loop would have
        // stopped by now.
        game.Run(Reel.Length + 1);
        Assert.Equal(
            (Reel, true, alpha, alpha),
            (loop.Clip, loop.IsPlaying, screen.Alpha, game.Get<Image>("Frame").Alpha)
        );
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.95)]
    public void AFilmAskedForDuringTheLeaderIsTheOneThatFadesIn(double leaderShare)
    {
        using var game = Open();
        var (movie, screen, loop) = (
            game.Get<OldMoviePlayer>("Screen"),
            game.Get<RawImage>("Screen"),
            game.Get<VideoPlayer>("Loop")
        );
        // With a share of 0 the second request comes while the leader's decoding is still held;
        // with 0.95 it comes just before the reel is due. Either way the reel is dropped and the
        // newly requested leader loops in its place.
        var work = game.Host.HeldWork = new Queue<Action>();
        movie.Play("leader", "pinglet-1987", false);
        if (leaderShare > 0)
        {
            Decode(work);
            game.Run(Leader.Length * leaderShare);
        }

        movie.Play("leader");
        game.Run(Leader.Length);
        game.Host.HeldWork = null;
        Decode(work);
        game.Run(1);

        Assert.Equal((Leader, true, loop.Texture, 1f), (loop.Clip, loop.IsPlaying, screen.Texture, screen.Alpha));
    }

    [Fact]
    public void AnOldMovieSwitchedOffDuringItsLeaderStartsNoReel()
    {
        using var game = Open();
        var (movie, loop) = (game.Get<OldMoviePlayer>("Screen"), game.Get<VideoPlayer>("Loop"));
        movie.Play("leader", "pinglet-1987", true);
        game.Run(Leader.Length / 2);

        // Half of the leader is left, so the run that follows passes the moment at which the reel
        // would start.
        movie.Enabled = false;
        game.Run(Leader.Length);

        Assert.Equal((false, false), (loop.IsPlaying, game.Get<VideoPlayer>("Once").IsPlaying));
    }

    [Fact]
    public void WithoutAOncePlayerTheOldMovieGoesStraightToItsReel()
    {
        // Without this reference the leader has no player, so the reel must be fully visible after
        // one second.
        using var game = TestGame.With(Scene.Replace("videoOncePlayer: Once, ", ""));
        var (screen, loop) = (game.Get<RawImage>("Screen"), game.Get<VideoPlayer>("Loop"));

        game.Get<OldMoviePlayer>("Screen").Play("leader", "pinglet-1987", true);
        game.Run(1);

        Assert.Equal((Reel, true, loop.Texture, 1f), (loop.Clip, loop.IsPlaying, screen.Texture, screen.Alpha));
    }

    [Fact]
    public void APlayerOnARawImageStartsByItself()
    {
        using var game = TestGame.With(
            "- { name: Telly, components: [RawImage, VideoPlayer: { clip: leader }, VideoOnRawImage: { videoPlayer: ., rawImage: . }] }"
        );

        Assert.True(game.Get<VideoPlayer>("Telly").IsPlaying);
        Assert.Equal(Leader.Size, game.Get<RawImage>("Telly").Texture!.Size);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50_000)]
    public void AFilmThatIsCutShortIsOneErrorAndIsSkipped(int length)
    {
        // The host's content takes the place of the shipped film, here with no bytes at all or
        // only the first 50,000.
        var host = new HeadlessHost();
        host.Content.Add(
            "video/leader.webp",
            File.ReadAllBytes(Path.Combine(Repository.Root, "content/video/leader.webp"))[..length]
        );
        using var game = TestGame.With(Scene, host);

        Films.PlayVideos(["leader"], false);

        // No step is run first: the error must be logged and the sequence over as soon as
        // PlayVideos returns.
        Assert.Equal((1, false), (game.Log.ExpectError("video/leader.webp"), Films.IsPlayingAOneshot));
    }

    private static void Decode(Queue<Action>? work)
    {
        // Work queued while this runs is drained too. For a null queue the comparison with true
        // fails and the loop ends at once.
        while (work?.TryDequeue(out var decode) == true)
            decode();
    }

    private static Color PixelAt(TestGame game) => game.Draw().PixelAt(640, 400);

    private static TestGame Open()
    {
        var game = TestGame.With(Scene);
        LocalizationManager.LoadLocalizationFile();
        return game;
    }
}
