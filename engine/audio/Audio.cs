namespace Orvo.Engine;

/// <summary>Plays sound groups by name, and leads to the music, the buses and the audio clock.</summary>
public static class Audio
{
    public const int SampleRate = ISoundOutput.SampleRate;

    /// <summary>Raised with the name of each group that is asked to play.</summary>
    public static event Action<string>? Played
    {
        add => Current.Played += value;
        remove => Current.Played -= value;
    }

    /// <summary>Raised on the audio thread after each block, with the count of samples played by its end.</summary>
    public static event Action<long>? BlockMixed
    {
        add => Current.Voices.BlockMixed += value;
        remove => Current.Voices.BlockMixed -= value;
    }

    /// <summary>The audio clock: the samples played up to the start of this frame. Nothing pauses it.</summary>
    public static long SampleTime => Current.SampleTime;

    /// <summary>The audio clock in seconds.</summary>
    public static double Time => (double)SampleTime / SampleRate;

    public static int BufferSize
    {
        get => Host.Sound.BufferSize;
        set => Host.Sound.BufferSize = value;
    }

    public static AudioMixer Mixer => Services.Get<AudioMixer>();

    public static IReadOnlyList<PlaylistController> Playlists => Current.Controllers;

    public static float PlaylistMasterVolume => Current.Music.Volume;

    private static AudioSystem Current => Services.Get<AudioSystem>();

    /// <summary>Plays a group, rising from silence over <paramref name="fadeIn"/> seconds. An empty name is silence;
    /// an unknown one is also reported, once.</summary>
    public static Voice? Play(string? group, float volume = 1, float pitch = 1, float fadeIn = 0) =>
        string.IsNullOrEmpty(group) ? null : Current.Play(group, volume, pitch, fadeIn);

    public static void Stop(string? group) => Group(group)?.Voices.ForEach(static voice => voice.Stop());

    public static void FadeOut(string? group, float duration) =>
        Group(group)?.Voices.ForEach(voice => voice.FadeOut(duration));

    public static void Pause(string? group) => Group(group)?.Voices.ForEach(static voice => voice.Pause());

    public static void Resume(string? group) => Group(group)?.Voices.ForEach(static voice => voice.Resume());

    public static bool Exists(string? group) => group is not null && Services.Get<SoundIndex>().Groups.Contains(group);

    public static bool IsPlaying(string? group) => Group(group)?.Voices.Exists(static voice => voice.IsPlaying) == true;

    /// <summary>Whether any voice of the group is playing or paused.</summary>
    public static bool HasVoices(string? group) => Group(group)?.Voices.Count > 0;

    public static void SetGroupVolume(string? group, float volume) => Group(group)?.Channel.Volume = volume;

    public static void SetGroupPitch(string? group, float pitch) => Group(group)?.Channel.Pitch = pitch;

    public static SoundGroup? Group(string? name) => Current.Group(name);

    /// <summary>The bus of the sounds in one folder of <c>content/audio</c>.</summary>
    public static SoundChannel Bus(string name) => Mixer.Bus(name);

    public static bool HasPlaylist(string name) => Services.Get<SoundIndex>().Playlists.Contains(name);

    /// <summary>The playlist controller of a name, or null.</summary>
    public static PlaylistController? Playlist(string? name)
    {
        foreach (var controller in Current.Controllers)
        {
            if (controller.Name == name)
                return controller;
        }
        return null;
    }
}
