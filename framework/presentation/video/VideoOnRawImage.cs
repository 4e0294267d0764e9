/*
 * Prepares the film when the component starts, waits one fixed second unless it is ready at once,
 * then gives the player's texture to the image and starts playing.
 */
namespace Orvo.Framework;

/// <summary>Plays a player's film on a raw image from the start.</summary>
public sealed class VideoOnRawImage : Component
{
    private const float PreparationTime = 1;

    [Serialized]
    private VideoPlayer _videoPlayer = null!;

    [Serialized]
    private RawImage _rawImage = null!;

    protected override void OnStart() => StartRoutine(PlayCoroutine());

    private IEnumerable<Wait> PlayCoroutine()
    {
        _videoPlayer.Prepare();
        if (!_videoPlayer.IsPrepared)
            yield return Yielders.Get(PreparationTime);
        _rawImage.Texture = _videoPlayer.Texture;
        _videoPlayer.Play();
    }
}
