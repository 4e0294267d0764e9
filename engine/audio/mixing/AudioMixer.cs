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
    private readonly List<BusDucking> _duckings = [];
    private readonly HashSet<BusDucking> _sounding = [];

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
            strip.Level = new Ramp(strip.Level.Value, snapshot.LevelOf(bus), duration);
        }
    }

    void IFrameService.Step()
    {
        // Whether each ducking's bus sounds is asked once a frame, and before the strips are walked, since a bus met
        // for the first time joins them.
        _sounding.Clear();
        foreach (var ducking in _duckings)
        {
            if (Services.Get<AudioSystem>().IsSounding(Bus(ducking.Bus)))
                _sounding.Add(ducking);
        }
        foreach (var (bus, strip) in _strips)
        {
            Duck(bus, strip);
            strip.Fader.Volume = strip.Level.Advance(Time.Delta) * strip.Duck;
        }
    }

    internal void Add(BusDucking ducking) => _duckings.Add(ducking);

    internal void Remove(BusDucking ducking) => _duckings.Remove(ducking);

    // A bus goes down to the lowest level that a sounding bus asks, as fast as the quickest of them asks, and comes
    // back once none sounds. Without a ducking, it is at full level.
    private void Duck(string bus, Strip strip)
    {
        var isDucked = false;
        var level = 1f;
        var fadeRate = 0f;
        var releaseRate = 0f;
        foreach (var ducking in _duckings)
        {
            if (!ducking.Ducked.Contains(bus))
                continue;
            isDucked = true;
            var swing = 1 - ducking.Level;
            releaseRate = Math.Max(releaseRate, swing / Math.Max(ducking.ReleaseTime, float.Epsilon));
            if (!_sounding.Contains(ducking))
                continue;
            level = Math.Min(level, ducking.Level);
            fadeRate = Math.Max(fadeRate, swing / Math.Max(ducking.FadeTime, float.Epsilon));
        }
        var step = (level < 1 ? fadeRate : releaseRate) * Time.Delta;
        strip.Duck =
            !isDucked ? 1
            : strip.Duck < level ? Math.Min(level, strip.Duck + step)
            : Math.Max(level, strip.Duck - step);
    }

    internal SoundChannel Bus(string name) => StripOf(name).Bus;

    private Strip StripOf(string bus) =>
        _strips.TryGetValue(bus, out var strip) ? strip : _strips[bus] = new Strip(new SoundChannel(_master));

    /// <summary>A bus and the fader after it, which is the mixer's own.</summary>
    private sealed class Strip(SoundChannel fader)
    {
        public Ramp Level = Ramp.At(1);

        public float Duck = 1;

        public SoundChannel Fader { get; } = fader;

        public SoundChannel Bus { get; } = new(fader);
    }
}
