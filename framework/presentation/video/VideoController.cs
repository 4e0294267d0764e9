/*
 * Plays a list of clips by rotating through packs of a player and its image. SequenceCoroutine
 * prepares a clip, waits until it is ready, swaps the images, starts the cues, prepares the
 * following clip and watches the player to its last frame. Between films, _next holds the pack
 * prepared but not yet shown, and _current the one on screen. Abandon raises the sequence count
 * and stops the routines; a sequence compares the count after each step that sends events, and
 * gives up if it has changed.
 */
namespace Orvo.Framework;

/// <summary>Plays cut-scene films back to back on a ring of players, each being prepared while the one before it plays.</summary>
public sealed partial class VideoController : Singleton<VideoController>
{
    private const int StallFrames = 60;
    private const float StallSeconds = 2;

    [Serialized]
    private List<VideoPlayerPack> _videoPlayerPacks = null!;

    [Serialized]
    private VideoReferencer _videoReferencer = null!;

    /// <summary>
    /// Starts at -1 so that the first step round the ring lands on pack 0.
    /// </summary>
    private int _currentPreparingVP = -1;
    private VideoPlayerPack? _next;
    private VideoPlayerPack? _current;

    /// <summary>Tells a sequence that an event it has sent has replaced or stopped it.</summary>
    private int _sequenceCount;

    /// <summary>Whether a film that will end is being prepared or played.</summary>
    public bool IsPlayingAOneshot { get; private set; }

    /// <summary>Replaces the sequence. The old picture stays until the new one is ready; unknown names are skipped.</summary>
    public void PlayVideos(string[] videoNamesToPlay, bool loopLastClip)
    {
        Abandon();
        var clips = Array.ConvertAll(videoNamesToPlay, _videoReferencer.GetVideoClip);
        // Looping is dropped when the last name is unknown; otherwise the last film that was found
        // would loop in its place.
        StartRoutine(SequenceCoroutine([.. clips.OfType<VideoClip>()], loopLastClip && clips is [.., not null]));
    }

    /// <summary>
    /// Loads a film ahead of time. A later PlayVideos takes over the same pack, and if it starts
    /// with another film, that clip replaces this one.
    /// </summary>
    public void PrepareVideo(string clipName)
    {
        if (_videoReferencer.GetVideoClip(clipName) is { } clip)
            Prepare(clip);
    }

    /// <summary>Stops the sequence, and leaves its last picture up.</summary>
    public void StopVideo()
    {
        // Only the player is stopped; the pack is not hidden, which keeps the picture up.
        _current?.Player.Stop();
        Abandon();
    }

    public void Pause() => SetPlaybakcSpeed(0);

    public void Unpause() => SetPlaybakcSpeed(1);

    public void SetPlaybakcSpeed(float val) => _videoPlayerPacks.ForEach(pack => pack.Player.Speed = val);

    /// <summary>
    /// With a single player, preparing the next film would change the clip of the one on screen.
    /// </summary>
    public override string? Check() => _videoPlayerPacks.Count >= 2 ? null : "the ring needs at least two players";

    protected override void OnCreate()
    {
        foreach (var pack in _videoPlayerPacks)
        {
            pack.RouteSound();
            pack.Player.LoopPointReached += OnLoopPointReached;
        }
    }

    private void Abandon()
    {
        _sequenceCount++;
        IsPlayingAOneshot = false;
        StopRoutines();
    }

    private VideoPlayerPack Prepare(VideoClip clip)
    {
        // The ring moves on only after SwitchTo has cleared _next. Until then repeated calls reuse
        // one pack, so the film prepared during the last one is found again here.
        if (_next is null)
        {
            _currentPreparingVP = (_currentPreparingVP + 1) % _videoPlayerPacks.Count;
            _next = _videoPlayerPacks[_currentPreparingVP];
        }
        _next.Player.Clip = clip;
        _next.Player.Prepare();
        return _next;
    }

    private IEnumerable<Wait> SequenceCoroutine(VideoClip[] clips, bool loopLastClip)
    {
        var sequence = _sequenceCount;
        foreach (var (index, clip) in clips.Index())
        {
            var pack = Prepare(clip);
            var player = pack.Player;
            player.Loops = loopLastClip && index == clips.Length - 1;
            IsPlayingAOneshot = !player.Loops;
            while (!player.IsPrepared)
                yield return Wait.NextFrame;

            SwitchTo(pack);
            StartCues(player, clip);
            // A looping film has no end to watch for, and StartCues may already have sent an event
            // that replaced this sequence.
            if (player.Loops || sequence != _sequenceCount)
                yield break;
            if (index + 1 < clips.Length)
                Prepare(clips[index + 1]);

            yield return Wait.For(WatchCoroutine(player));
            OnVideoFinished(player, clip);
            // The events sent at the film's end may have started another sequence, which now owns
            // the players.
            if (sequence != _sequenceCount)
                yield break;
        }
        IsPlayingAOneshot = false;
    }

    private void SwitchTo(VideoPlayerPack pack)
    {
        // The old pack is hidden only now that the new one is prepared, so no gap is left while
        // loading.
        _current?.Hide();
        pack.Show();
        (_current, _next) = (pack, null);
    }

    /// <summary>Lasts until the last frame, and restarts a player whose picture has stopped moving.</summary>
    private static IEnumerable<Wait> WatchCoroutine(VideoPlayer player)
    {
        var (frame, stalledFrames, stalledTime) = (-1L, 0, 0f);
        // Frames count from 0: a film of 250 frames is over at frame 249.
        while (player.Frame < player.FrameCount - 1)
        {
            // Only normal speed counts, so a paused film is not taken for a stalled one.
            var isStalled = player.Frame == frame && player.Speed == 1;
            (stalledFrames, stalledTime) = isStalled ? (stalledFrames + 1, stalledTime + Time.Delta) : (0, 0);
            frame = player.Frame;
            // Both limits must be passed. At 120 frames a second, 60 frames are only half a
            // second; one hitch of 3 seconds is only a single frame.
            if (stalledFrames > StallFrames && stalledTime > StallSeconds)
            {
                (stalledFrames, stalledTime) = (0, 0);
                yield return Wait.For(RestartCoroutine(player, frame));
            }
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerable<Wait> RestartCoroutine(VideoPlayer player, long frame)
    {
        player.Pause();
        yield return Wait.NextFrame;
        player.Play();
        while (!player.IsPlaying)
            yield return Wait.NextFrame;
        // Set once the player runs again, so that it goes on from the frame where it stalled.
        player.Frame = frame;
    }

    private void OnVideoFinished(VideoPlayer player, VideoClip clip)
    {
        // The cue routine is stopped and the remaining cues are sent before the player stops.
        FlushCues();
        player.Stop();
        Log.Info($"Done Playing current Video : {clip.Name}");
    }

    private sealed class VideoPlayerPack
    {
        [Serialized]
        private VideoPlayer _videoPlayer = null!;

        [Serialized]
        private SoundSource? _audioSource;

        [Serialized]
        private RawImage _projectionImage = null!;

        public VideoPlayer Player => _videoPlayer;

        public void RouteSound() => _videoPlayer.SoundSource = _audioSource;

        public void Show()
        {
            _videoPlayer.Play();
            _projectionImage.Texture = _videoPlayer.Texture;
            // Activated last, so the image appears with its new texture already set.
            _projectionImage.SceneObject.SetActive(true);
        }

        public void Hide()
        {
            _videoPlayer.Stop();
            _projectionImage.SceneObject.SetActive(false);
        }
    }
}
