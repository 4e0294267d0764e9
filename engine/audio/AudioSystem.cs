namespace Orvo.Engine;

/// <summary>Owns a run's mixer, sound groups and music, and reads the audio clock once a frame.</summary>
internal sealed class AudioSystem : IFrameService
{
    private readonly SoundIndex _index = Services.Get<SoundIndex>();
    private readonly Dictionary<string, SoundGroup> _groups = [];
    private readonly Dictionary<string, Playlist> _playlists = [];
    private readonly HashSet<string> _reportedMissing = [];

    public AudioSystem()
    {
        Music = new SoundChannel(Mixer.Bus(AudioMixer.MusicBus));
        Controllers = [new(PlaylistController.FirstName, this), new(PlaylistController.SecondName, this)];
        Scenes.Unloaded += _ => ForgetScene();
        Host.Sound.Play(Voices);
    }

    public event Action<string>? Played;

    public FrameStage Stage => FrameStage.Clocks;

    public VoiceMixer Voices { get; } = new(Host.Current);

    public AudioMixer Mixer { get; } = Services.Get<AudioMixer>();

    /// <summary>What all playlists pass through.</summary>
    public SoundChannel Music { get; }

    public PlaylistController[] Controllers { get; }

    public long SampleTime { get; private set; }

    public void Step()
    {
        SampleTime = Voices.SamplesPlayed;
        Voices.Sweep();
        foreach (var controller in Controllers)
            controller.Step(Time.UnscaledDelta);
    }

    public Voice? Play(string name, float volume, float pitch, float fadeIn)
    {
        Played?.Invoke(name);
        var group = Group(name);
        if (group is null && _reportedMissing.Add(name))
            Log.Error($"There is no sound group '{name}' in content/audio.");
        return group?.Play(volume, pitch, fadeIn);
    }

    /// <summary>Whether a voice of some group of a bus is playing.</summary>
    /// <remarks>Asked every frame, so it walks the groups without a closure or a boxed enumerator.</remarks>
    public bool IsSounding(SoundChannel bus)
    {
        foreach (var group in _groups.Values)
        {
            if (group.Bus == bus && group.Voices.Exists(static voice => voice.IsPlaying))
                return true;
        }
        return false;
    }

    public SoundGroup? Group(string? name)
    {
        if (name is null || !_index.Groups.Contains(name))
            return null;
        if (_groups.TryGetValue(name, out var group))
            return group;

        var files = _index.Groups[name];
        var clips = SoundClip.LoadAll(files.Select(file => file.Clip));
        return _groups[name] = new SoundGroup(name, clips, Mixer.Bus(files.First().Bus), Voices);
    }

    public Playlist? Playlist(string name)
    {
        if (!_playlists.TryGetValue(name, out var playlist) && _index.Playlists.Contains(name))
            playlist = _playlists[name] = new Playlist(name, SoundClip.LoadAll(_index.Playlists[name]));
        return playlist;
    }

    // A scene takes its sounds and its settings with it. The click that left it may ring on.
    private void ForgetScene()
    {
        foreach (var group in _groups.Values.Where(group => group.Bus != Mixer.Bus(AudioMixer.InterfaceBus)))
            group.Reset();
        foreach (var controller in Controllers)
            controller.Volume = 1;
        Mixer.TransitionTo(new MixerSnapshot(), 0);
    }
}
