/*
 * Collects the playlists once on creation; StartLoaded then silences them and raises them together
 * to full volume. The cubic ease keeps the start quiet: halfway through, the volume is 0.125.
 */
namespace Orvo.Framework;

/// <summary>Brings the music up from silence once a scene has loaded.</summary>
public sealed class PlaylistControllerSlowStart : Component
{
    [Serialized]
    private float _fadeDuration = 3;

    private PlaylistController[] _controllers = [];

    public void StartLoaded()
    {
        SetVolume(0);
        Tween.Between(this, 0f, 1f, _fadeDuration, SetVolume).Eased(Ease.InCubic);
    }

    protected override void OnCreate() => _controllers = [.. Audio.Playlists];

    private void SetVolume(float volume)
    {
        foreach (var controller in _controllers)
            controller.Volume = volume;
    }
}
