namespace Orvo.Framework;

/// <summary>The global pause, and the menu that opens with it.</summary>
public sealed partial class PauseController : Singleton<PauseController>
{
    [Serialized]
    private string[] _audioBusNames = [];

    private readonly LiveList<IPausable> _pausablesSet = new();
    private readonly List<PlaylistController> _playlistControllers = [];

    public bool InPause { get; private set; }

    public void AddPausable(IPausable? pausable)
    {
        if (pausable is not null)
            _pausablesSet.Add(pausable);
    }

    public void RemovePausable(IPausable? pausable)
    {
        if (pausable is not null)
            _pausablesSet.Remove(pausable);
    }

    /// <summary>Freezes the game. Pauses do not nest: the first <see cref="Unpause"/> ends them all.</summary>
    public void Pause()
    {
        if (InPause)
            return;

        InPause = true;
        InputModule.ClearSelection();
        _playlistControllers.AddRange(
            Audio.Playlists.Where(playlist => playlist.State is PlaylistState.Playing or PlaylistState.CrossFading)
        );
        _playlistControllers.ForEach(playlist => playlist.Pause());
        foreach (var pausable in _pausablesSet)
            pausable.Pause();
        Freeze(true);
    }

    public void Unpause()
    {
        if (!InPause)
            return;

        InPause = false;
        InputModule.ClearSelection();
        _playlistControllers.ForEach(playlist => playlist.Resume());
        _playlistControllers.Clear();
        foreach (var pausable in _pausablesSet)
            pausable.Unpause();
        Freeze(false);
    }

    // The time scale and the buses outlive a scene that is left from its pause menu.
    protected override void OnDestroy()
    {
        if (!InPause)
            return;

        FreezeBuses(false);
        Time.Scale = 1;
    }

    private void Freeze(bool isFrozen)
    {
        if (isFrozen)
            VideoController.Instance?.Pause();
        else
            VideoController.Instance?.Unpause();
        if (SpeechController.Instance is { SpeechInProgress: true } narrator)
            narrator.Suspend(isFrozen);
        FreezeBuses(isFrozen);
        ShakePostEffectController.Instance?.Pause(isFrozen);
        Time.Scale = isFrozen ? 0 : 1;
    }

    // Silent before it stops, and going again before it is heard.
    private void FreezeBuses(bool isFrozen)
    {
        foreach (var bus in _audioBusNames.Select(Audio.Bus))
        {
            if (isFrozen)
            {
                bus.Muted = true;
                bus.Paused = true;
            }
            else
            {
                bus.Paused = false;
                bus.Muted = false;
            }
        }
    }
}
