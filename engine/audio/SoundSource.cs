namespace Orvo.Engine;

/// <summary>Plays clips for an owner that decides when, such as a timeline or a video. Disabling it stops them.</summary>
public sealed class SoundSource : Component
{
    [Serialized]
    private string _bus = AudioMixer.MusicBus;

    private readonly List<Voice> _voices = [];

    public float Volume
    {
        get => Channel.Volume;
        set => Channel.Volume = value;
    }

    public float Pitch
    {
        get => Channel.Pitch;
        set => Channel.Pitch = value;
    }

    public bool Muted
    {
        get => Channel.Muted;
        set => Channel.Muted = value;
    }

    private SoundChannel Channel => field ??= new SoundChannel(Audio.Bus(_bus));

    public Voice Play(SoundClip clip) => Start(new Voice(clip, Channel));

    /// <summary>
    /// Plays a clip from an offset in seconds, tied to a sample of the audio clock. If that sample has passed, the
    /// clip starts as far in as it would be by now.
    /// </summary>
    public Voice PlayAt(SoundClip clip, long sample, double offset = 0, bool loop = false) =>
        Start(
            new Voice(clip, Channel, (long)Math.Round(offset * clip.SampleRate)) { StartSample = sample, Loops = loop }
        );

    public void Stop() => _voices.ForEach(static voice => voice.Stop());

    protected override void OnDisable() => Stop();

    private Voice Start(Voice voice)
    {
        _voices.RemoveAll(static earlier => earlier.IsFinished);
        _voices.Add(voice);
        return Services.Get<AudioSystem>().Voices.Start(voice);
    }
}
