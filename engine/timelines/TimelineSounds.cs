namespace Orvo.Engine;

/// <summary>
/// The voices of a timeline player. The end of a timeline is noticed a frame late, and the next clip takes a moment
/// to decode, so the old voices play on to an agreed sample and the new ones take over exactly there.
/// </summary>
internal sealed class TimelineSounds
{
    private const int HandoverSamples = Audio.SampleRate * 60 / 1000;

    private readonly List<Voice> _voices = [];
    private long _handover;

    public void Start(Timeline timeline, SoundSource source, double time)
    {
        HandOver();
        foreach (var sound in timeline.Sounds)
            _voices.Add(sound.Schedule(source, Audio.Time - time, _handover));
    }

    public void HandOver()
    {
        if (_voices.Count > 0)
            _handover = Audio.SampleTime + HandoverSamples;
        foreach (var voice in _voices)
            voice.StopAt(_handover);
        _voices.Clear();
    }

    public void Cut()
    {
        foreach (var voice in _voices)
            voice.Stop();
        _voices.Clear();
    }
}
