namespace Orvo.Engine.Actions;

/// <summary>Stores the volume that all playlists share.</summary>
public sealed class PlaylistGetVolume : InstantAction
{
    [Serialized]
    private Var<float> _volumeVar = new();

    protected override void Run() => _volumeVar.Value = Audio.PlaylistMasterVolume;
}
