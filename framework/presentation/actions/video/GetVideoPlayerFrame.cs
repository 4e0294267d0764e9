namespace Orvo.Engine.Actions;

/// <summary>Stores the frame that a video player is at, or 0 while it is not playing.</summary>
public sealed class GetVideoPlayerFrame : RepeatableAction
{
    [Serialized]
    private Var<VideoPlayer?> _videoPlayer = null!;

    [Serialized]
    private Var<int> _currentFrame = null!;

    protected override void Run() =>
        _currentFrame.Value = _videoPlayer.Value is { IsPlaying: true } player ? (int)player.Frame : 0;
}
