namespace Orvo.Engine;

/// <summary>Moves every running timeline player on, once a frame.</summary>
internal sealed class TimelineStepper : IFrameService
{
    public LiveList<TimelinePlayer> Players { get; } = new();
    public FrameStage Stage => FrameStage.Timelines;

    public void Step()
    {
        foreach (var player in Players)
        {
            try
            {
                player.Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, player);
            }
        }
    }
}
