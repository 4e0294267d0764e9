namespace Orvo.Engine.Actions;

/// <summary>Starts a playlist, cross-fading over <c>fade</c> seconds. One that is playing already just goes on.</summary>
public sealed class PlayMusic : MusicAction
{
    [Serialized, Playlist]
    private Var<string> _music = null!;

    [Serialized]
    private Var<float> _fade = 0f;

    [Serialized]
    private bool _loop = true;

    protected override void Run()
    {
        var playlist = Services.Get<AudioSystem>().Playlist(_music.Value);
        if (
            Controller is { State: not PlaylistState.Stopped, CurrentClip: not null }
            && Controller.Playlist == playlist
        )
            return;
        playlist?.CrossFadeTime = _fade.Value;
        playlist?.Loops = _loop;
        Controller.StartPlaylist(_music.Value);
    }
}
