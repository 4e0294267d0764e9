/*
 * Drives one raw image from two video players: an optional one for a leader and one for the loop.
 * Each Play ends in PlayCoroutine, which waits for its player, puts the player's texture on the
 * image and fades it in if asked. When a leader starts, the loop is prepared behind it, and the
 * leader's loop point event then hands the image over through ShowLoopCoroutine. Run keeps a
 * single routine alive, so a newer call replaces an older one. Disabling the component stops the
 * routine and the leader.
 */
namespace Orvo.Framework;

/// <summary>Shows a silent film loop on its raw image, after a leader that plays once if it is given one.</summary>
public sealed class OldMoviePlayer : Component, IPausable
{
    private const float FadeTime = 0.5f;

    [Serialized]
    private VideoPlayer _videoLoopPlayer = null!;

    [Serialized]
    private VideoPlayer? _videoOncePlayer;

    /// <summary>The frame around the picture.</summary>
    [Serialized]
    private Image _videoSupport = null!;

    [Serialized]
    private VideoReferencer _videoReferencer = null!;

    private RawImage _image = null!;
    private Routine? _playCoroutine;
    private VideoClip? _loopClip;
    private bool _nextIsLoop;

    public void Play(string clipName) => Play(_videoReferencer.GetVideoClip(clipName));

    public void Play(VideoClip? clip)
    {
        // A leader left running would take over at its end, before this film has faded in, and one not yet
        // under way would hand its reel to this film's player.
        StopLeader();
        Run(PlayCoroutine(_videoLoopPlayer, clip, fadesIn: true));
    }

    public void Play(string firstClipName, string loopClipName, bool crossfade) =>
        Play(_videoReferencer.GetVideoClip(firstClipName), _videoReferencer.GetVideoClip(loopClipName), crossfade);

    public void Play(VideoClip? firstClip, VideoClip? loopClip, bool crossfade)
    {
        // Without a leader player the first clip is ignored and the loop is shown straight away.
        if (_videoOncePlayer is not { } oncePlayer)
        {
            Run(PlayCoroutine(_videoLoopPlayer, loopClip, crossfade));
            return;
        }
        // Set before the routine starts: a leader that is ready already plays before it yields.
        _loopClip = loopClip;
        _nextIsLoop = true;
        Run(PlayCoroutine(oncePlayer, firstClip, crossfade));
        oncePlayer.LoopPointReached += OnLoopPointReached;
    }

    public void Prepare(VideoPlayer player, string clipName)
    {
        // An empty name is ignored, and so is the clip that the player already holds, whatever its
        // case, which spares a second lookup and preparation.
        if (clipName.Length > 0 && !clipName.Equals(player.Clip?.Name, StringComparison.OrdinalIgnoreCase))
            Prepare(player, _videoReferencer.GetVideoClip(clipName));
    }

    public void Prepare(VideoPlayer player, VideoClip? clip)
    {
        // A null clip, such as an unknown name gives, leaves the player with the clip it has.
        player.Clip = clip ?? player.Clip;
        player.Prepare();
    }

    public void Pause() => SetSpeed(0);

    public void Unpause() => SetSpeed(1);

    protected override void OnCreate()
    {
        _image = Require<RawImage>();
        _videoLoopPlayer.Loops = true;
        _videoOncePlayer?.Loops = false;
    }

    protected override void OnEnable()
    {
        PauseController.Instance?.AddPausable(this);
        _nextIsLoop = false;
        // Both start transparent, and the frame takes over the image's colour as well;
        // PlayCoroutine's fade brings them up.
        _videoSupport.Color = _image.Color = _image.Color.WithAlpha(0);
    }

    protected override void OnDisable()
    {
        PauseController.Instance?.RemovePausable(this);
        _playCoroutine?.Stop();
        StopLeader();
    }

    private void OnLoopPointReached(VideoPlayer oncePlayer)
    {
        // Unsubscribes first, so that one leader hands over to the loop once.
        oncePlayer.LoopPointReached -= OnLoopPointReached;
        Run(ShowLoopCoroutine());
    }

    private void StopLeader()
    {
        _nextIsLoop = false;
        if (_videoOncePlayer is not { } oncePlayer)
            return;
        oncePlayer.LoopPointReached -= OnLoopPointReached;
        oncePlayer.Stop();
    }

    private void SetSpeed(float speed)
    {
        _videoLoopPlayer.Speed = speed;
        _videoOncePlayer?.Speed = speed;
    }

    private void Run(IEnumerable<Wait> steps)
    {
        _playCoroutine?.Stop();
        _playCoroutine = StartRoutine(steps);
    }

    private IEnumerable<Wait> PlayCoroutine(VideoPlayer player, VideoClip? clip, bool fadesIn)
    {
        Prepare(player, clip);
        while (!player.IsPrepared)
            yield return Wait.NextFrame;
        _image.Texture = player.Texture;
        // The loop is prepared while the leader plays, to be ready at its end. The flag is cleared
        // so that this happens once per leader.
        if (_nextIsLoop)
        {
            _nextIsLoop = false;
            Prepare(_videoLoopPlayer, _loopClip);
        }
        player.Play();
        // Without a fade the alpha stays as it is, so the picture shows only if an earlier play
        // has faded it in.
        if (!fadesIn)
            yield break;
        _videoSupport.FadeTo(1, FadeTime);
        _image.FadeTo(1, FadeTime);
    }

    private IEnumerable<Wait> ShowLoopCoroutine()
    {
        // If the loop is not ready yet, the image keeps the leader's texture until it is.
        while (!_videoLoopPlayer.IsPrepared)
            yield return Wait.NextFrame;
        _image.Texture = _videoLoopPlayer.Texture;
        _videoLoopPlayer.Play();
    }
}
