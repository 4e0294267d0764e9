namespace Orvo.Engine;

/// <summary>Moves the running video players on.</summary>
internal sealed class VideoSystem : IFrameService
{
    public FrameStage Stage => FrameStage.Video;

    public LiveList<VideoPlayer> Running { get; } = new();

    public void Step()
    {
        foreach (var player in Running)
        {
            try
            {
                player.Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, player);
            }
        }
    }
}
