/*
 * Finds a playlist controller by name and has it play another clip, or logs an error if the
 * controller or its playlist is missing.
 */
namespace Orvo.Engine.Actions;

/// <summary>Cross-fades a playlist controller to another clip.</summary>
public sealed class PlaylistCrossFade : InstantAction
{
    [Serialized]
    private Var<string> _playlistControllerName = "";

    [Serialized]
    private Var<string> _clipName = "";

    [Serialized]
    private Var<float> _duration = 0f;

    protected override void Run()
    {
        var name = _playlistControllerName.Value;
        if (Audio.Playlist(name) is not { } controller)
            LogError($"Playlist controller named {name} is null !");
        else if (controller.Playlist is not { } playlist)
            LogError($"No playlist associated to PlaylistController named {controller.Name}");
        else
        {
            // The duration is stored on the playlist, not passed to PlayClip, so it is set first
            // and stays there afterwards.
            playlist.CrossFadeTime = _duration.Value;
            controller.PlayClip(_clipName.Value);
        }
    }
}
