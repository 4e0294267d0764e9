namespace Orvo.Engine;

/// <summary>The buses, and the parameters set on them by name. A run has one, which data calls <c>main</c>.</summary>
public sealed class AudioMixer : IFrameService, IReadable<AudioMixer>
{
    /// <summary>The level of everything, in decibels. Minus infinity is silence.</summary>
    public const string GlobalVolume = "GlobalVolume";

    /// <summary>The speed of the music, 1 being normal.</summary>
    public const string Pitch = "Pitch";

    internal const string MusicBus = "music";
    internal const string InterfaceBus = "interface";

    private readonly SoundChannel _master = new(null);
    private readonly Dictionary<string, Strip> _strips = [];

    FrameStage IFrameService.Stage => FrameStage.Audio;

    public static AudioMixer Read(DataNode node, DataReader reader) =>
        node.Text == "main" ? Audio.Mixer : throw node.Fault("the mixer is called 'main'");

    public void SetFloat(string parameter, float value)
    {
        if (parameter == GlobalVolume)
            _master.Volume = float.IsNaN(value) ? 0 : float.Exp10(value / 20);
        else if (parameter == Pitch)
            StripOf(MusicBus).Fader.Pitch = value;
        else
            Log.Error($"The mixer has no parameter '{parameter}'.");
    }

    public bool TryGetFloat(string parameter, out float value)
    {
        value = parameter == Pitch ? StripOf(MusicBus).Fader.Pitch : 20 * MathF.Log10(_master.Volume);
        return parameter is GlobalVolume or Pitch;
    }

    public void TransitionTo(MixerSnapshot snapshot, float duration)
    {
        foreach (var bus in snapshot.Buses.Union(_strips.Keys).ToArray())
        {
            var strip = StripOf(bus);
            strip.Level = new Ramp(strip.Fader.Volume, snapshot.LevelOf(bus), duration);
        }
    }

    void IFrameService.Step()
    {
        foreach (var strip in _strips.Values)
            strip.Fader.Volume = strip.Level.Advance(Time.Delta);
    }

    internal SoundChannel Bus(string name) => StripOf(name).Bus;

    private Strip StripOf(string bus) =>
        _strips.TryGetValue(bus, out var strip) ? strip : _strips[bus] = new Strip(new SoundChannel(_master));

    /// <summary>A bus and the fader after it, which is the mixer's own.</summary>
    private sealed class Strip(SoundChannel fader)
    {
        public Ramp Level = Ramp.At(1);

        public SoundChannel Fader { get; } = fader;

        public SoundChannel Bus { get; } = new(fader);
    }
}
