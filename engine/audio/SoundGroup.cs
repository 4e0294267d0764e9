namespace Orvo.Engine;

/// <summary>A sound played by name: one of its variations each time, looping if the name ends in "Loop".</summary>
public sealed class SoundGroup
{
    private const int MostVoices = 6;

    private readonly VoiceMixer _mixer;
    private readonly SoundClip[] _clips;
    private readonly bool _loops;
    private readonly List<Voice> _voices = [];
    private int _variation;

    internal SoundGroup(string name, SoundClip[] clips, SoundChannel bus, VoiceMixer mixer)
    {
        (_clips, _mixer, Bus) = (clips, mixer, bus);
        _loops = name.EndsWith("Loop", StringComparison.Ordinal);
        Channel = new SoundChannel(bus);
    }

    public IReadOnlyList<SoundClip> Clips => _clips;

    internal SoundChannel Bus { get; }

    public SoundChannel Channel { get; }

    /// <summary>The voices that are playing or paused, oldest first.</summary>
    internal List<Voice> Voices
    {
        get
        {
            _voices.RemoveAll(static voice => voice.IsFinished);
            return _voices;
        }
    }

    internal Voice? Play(float volume, float pitch, float fadeIn)
    {
        if (_clips.Length == 0)
            return null;
        if (Voices.Count >= MostVoices)
            Voices[0].Stop();

        // Never the same variation twice running.
        _variation = (_variation + Chance.Range(1, _clips.Length)) % _clips.Length;
        var voice = new Voice(_clips[_variation], Channel)
        {
            Volume = volume,
            Pitch = pitch,
            Loops = _loops,
            FadeIn = fadeIn,
        };
        _voices.Add(voice);
        return _mixer.Start(voice);
    }

    internal void Reset()
    {
        Voices.ForEach(static voice => voice.Stop());
        (Channel.Volume, Channel.Pitch) = (1, 1);
    }
}
