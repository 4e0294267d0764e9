namespace Orvo.Engine.Actions;

/// <summary>Stops the sequence of films.</summary>
public sealed class VideoStop : InstantAction
{
    protected override void Run() => VideoController.Instance!.StopVideo();
}
