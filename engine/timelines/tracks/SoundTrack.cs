namespace Orvo.Engine;

/// <summary>A clip that sounds from a time on. One that loops goes on until the timeline is stopped or replaced.</summary>
internal sealed class SoundTrack
{
    [Serialized]
    private SoundClip _clip = null!;

    [Serialized]
    private double _at;

    [Serialized]
    private bool _loop;

    /// <summary>Ties the clip to the audio clock, on which the timeline began at <paramref name="origin"/> seconds.</summary>
    public Voice Schedule(SoundSource source, double origin, long firstHeardSample)
    {
        var start = (long)Math.Round((origin + _at) * Audio.SampleRate);
        var skipped = Math.Max(0, firstHeardSample - start);
        return source.PlayAt(_clip, start + skipped, (double)skipped / Audio.SampleRate, _loop);
    }
}
