namespace Orvo.Engine.Actions;

/// <summary>Sets the volume of all playlist controllers, or of the first. One that is named only stores it for its next clip.</summary>
public sealed class PlaylistControllerSetVolume : RepeatableAction
{
    [Serialized]
    private Var<bool> _allPlaylistControllers = false;

    [Serialized]
    private Var<string> _playlistControllerName = "";

    [Serialized]
    private Var<float> _newVolume = 0f;

    protected override void Run()
    {
        var (name, volume) = (_playlistControllerName.Value, _newVolume.Value);
        if (_allPlaylistControllers.Value)
        {
            for (var i = 0; i < Audio.Playlists.Count; i++)
                Audio.Playlists[i].Volume = volume;
        }
        else if (name.Length == 0)
            Audio.Playlists[0].Volume = volume;
        else if (Audio.Playlist(name) is { } controller)
            controller.StoreVolume(volume);
        else
            LogError($"There is no playlist controller named {name}.");
    }
}
