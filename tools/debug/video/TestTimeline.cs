namespace Orvo.Benches;

/// <summary>Plays a timeline, and puts it back to its first frame.</summary>
public sealed class TestTimeline : Component
{
    [Serialized]
    private TimelinePlayer _player = null!;

    public void PlayTimeline() => _player.Play();

    public void StopTimeline()
    {
        _player.Time = 0;
        _player.Stop();
        _player.Evaluate();
    }
}
