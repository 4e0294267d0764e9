namespace Orvo.Engine;

/// <summary>What a playlist controller is doing. The numbers are stored in checkpoints.</summary>
public enum PlaylistState
{
    NotInScene = 0,
    Stopped = 1,
    Playing = 2,
    Paused = 3,
    CrossFading = 4,
}
