namespace Orvo.Engine;

/// <summary>One of the two decks that play music, with fades and cross-fades. Data refers to one by its name.</summary>
public sealed class PlaylistController : IReadable<PlaylistController>
{
    public const string FirstName = "_PlaylistController1";
    public const string SecondName = "_PlaylistController2";

    private readonly AudioSystem _system;
    private readonly SoundChannel _channel;
    private Voice? _voice;
    private Voice? _leavingVoice;
    private Ramp _volume = Ramp.At(1);
    private Ramp _entrance;
    private int _breaksSilenceFrame = -1;

    internal PlaylistController(string name, AudioSystem system) =>
        (Name, _system, _channel) = (name, system, new SoundChannel(system.Music));

    public string Name { get; }

    public Playlist? Playlist { get; private set; }

    public SoundClip? CurrentClip => _voice?.Clip;

    public PlaylistState State =>
        _voice is not { IsFinished: false } && _leavingVoice is not { IsFinished: false } ? PlaylistState.Stopped
        : _channel.Paused ? PlaylistState.Paused
        : _leavingVoice is { IsFinished: false } ? PlaylistState.CrossFading
        : PlaylistState.Playing;

    /// <summary>Setting it ends a fade.</summary>
    public float Volume
    {
        get => _volume.Value;
        set => FadeToVolume(value, 0);
    }

    public bool Muted
    {
        get => _channel.Muted;
        set => _channel.Muted = value;
    }

    /// <summary>Seconds into the current clip.</summary>
    public double Time => _voice?.Time ?? 0;

    /// <summary>The frame of the current clip that is played next.</summary>
    public int SamplePosition
    {
        get => _voice?.SamplePosition ?? 0;
        set
        {
            if (_voice is not { IsFinished: false } voice)
                return;
            voice.Stop();
            StartVoice(voice.Clip, value);
        }
    }

    public static PlaylistController Read(DataNode node, DataReader reader) =>
        Audio.Playlist(node.Text) ?? throw node.Fault($"expected {FirstName} or {SecondName}");

    /// <summary>Ramps the volume. Music not yet heard, or none, takes it at once: there is nothing to hear on the way.</summary>
    public void FadeToVolume(float volume, float duration)
    {
        var isUnheard = State == PlaylistState.Stopped || _breaksSilenceFrame == Engine.Time.Frame;
        _volume = new Ramp(Volume, volume, isUnheard ? 0 : duration);
        _channel.Volume = Volume;
    }

    /// <summary>Sets the volume for the next clip or fade, and leaves what is playing as loud as it is.</summary>
    public void StoreVolume(float volume) => _volume = Ramp.At(volume);

    /// <summary>Plays the first clip of a playlist.</summary>
    public void StartPlaylist(string name)
    {
        if (_system.Playlist(name) is not { } playlist)
        {
            Log.Error($"There is no music '{name}' in content/audio/music.");
            return;
        }
        Playlist = playlist;
        if (playlist.Clips is [var first, ..])
            Play(first);
    }

    /// <summary>Moves to a clip, or begins one, over the current playlist's cross-fade time.</summary>
    public void PlayClip(string name)
    {
        if (SoundClip.Locate(name) is null)
            Log.Error($"There is no music '{name}' in content/audio/music.");
        else if (Assets.Load<SoundClip>(name) is { } clip)
            Play(clip);
    }

    public void Pause() => _channel.Paused = true;

    public void Resume() => _channel.Paused = false;

    public void Stop() => FadeOut(0);

    /// <summary>Lets the music die away and stop, without changing <see cref="Volume"/>.</summary>
    public void FadeOut(float duration)
    {
        if (_voice is not null || duration <= 0)
        {
            _leavingVoice?.Stop();
            (_leavingVoice, _voice) = (_voice, null);
        }
        _leavingVoice?.FadeOut(duration);
    }

    internal void Step(float seconds)
    {
        if (_channel.Paused)
            return;
        if (_volume.IsMoving)
            _channel.Volume = _volume.Advance(seconds);
        _voice?.Volume = _entrance.Advance(seconds);
    }

    private void Play(SoundClip clip)
    {
        if (State == PlaylistState.Stopped)
            _breaksSilenceFrame = Engine.Time.Frame;
        // From silence, the same time is a fade in.
        var crossFadeTime = Playlist?.CrossFadeTime ?? 0;
        FadeOut(crossFadeTime);
        _entrance = new Ramp(0, 1, crossFadeTime);
        _channel.Volume = Volume;
        StartVoice(clip, 0);
        Resume();
    }

    private void StartVoice(SoundClip clip, long firstFrame) =>
        _voice = _system.Voices.Start(
            new Voice(clip, _channel, firstFrame) { Loops = Playlist?.Loops ?? true, Volume = _entrance.Value }
        );
}
