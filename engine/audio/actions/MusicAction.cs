namespace Orvo.Engine.Actions;

/// <summary>An action on a playlist controller, the first unless <c>controller</c> names the other.</summary>
public abstract class MusicAction : InstantAction
{
    [Serialized]
    private PlaylistController? _controller;

    protected PlaylistController Controller => _controller ?? Audio.Playlists[0];
}
