namespace Orvo.Benches;

/// <summary>Two video players that take turns on one picture behind the scene.</summary>
public abstract class VideoBench : Component
{
    [Serialized]
    private VideoPlayer _firstPlayer = null!;

    [Serialized]
    private VideoPlayer _secondPlayer = null!;

    [Serialized]
    private RawImage _picture = null!;

    protected VideoPlayer FirstPlayer => _firstPlayer;
    protected VideoPlayer SecondPlayer => _secondPlayer;

    // While neither plays, the last picture stays up: a late start shows as a freeze.
    protected override void OnLateFrame()
    {
        if (_firstPlayer.IsPlaying || _secondPlayer.IsPlaying)
            _picture.Texture = (_firstPlayer.IsPlaying ? _firstPlayer : _secondPlayer).Texture;
    }
}
