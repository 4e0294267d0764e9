namespace Orvo.Engine.Actions;

/// <summary>Plays films one after the other, looping the last if asked.</summary>
public sealed class VideoPlay : InstantAction
{
    [Serialized]
    private Var<string[]> _videoClipNameArray = null!;

    [Serialized]
    private Var<bool> _loopLastClip = false;

    protected override void Run() =>
        VideoController.Instance!.PlayVideos(_videoClipNameArray.Value, _loopLastClip.Value);
}
