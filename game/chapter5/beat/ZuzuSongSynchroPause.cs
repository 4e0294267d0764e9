namespace Orvo.Pell;

/// <summary>Puts the timeline back in step with a playlist's music when the application returns from the background.</summary>
public sealed class ZuzuSongSynchroPause : Component
{
    [Serialized]
    private PlaylistController _playlistController = null!;

    protected override void OnSuspendChanged(bool isSuspended)
    {
        if (isSuspended || TimelineSequencer.Instance?.PlayableDirector is not { } player)
            return;
        if (player.Duration > _playlistController.Time)
            player.Time = _playlistController.Time;
    }
}
