namespace Orvo.Engine.Actions;

/// <summary>Gets a film ready, so that it can start at once.</summary>
public sealed class VideoPrepare : InstantAction
{
    [Serialized]
    private Var<string> _clipName = null!;

    protected override void Run() => VideoController.Instance!.PrepareVideo(_clipName.Value);
}
