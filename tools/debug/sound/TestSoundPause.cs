namespace Orvo.Benches;

/// <summary>What the sound bench's buttons call: pausing a sound in the frame that starts it, and muting the music.</summary>
public sealed class TestSoundPause : Component
{
    private const string DialLoop = "Chap03_PhoneDial_Loop";

    public void OnStartClick()
    {
        Audio.Stop(DialLoop);
        Audio.Play(DialLoop);
        StartRoutine(PauseCoroutine());
    }

    public void OnStopClick() => Audio.Stop(DialLoop);

    public void PlaySoundGroup(string name) => Audio.Play(name);

    public void StopSoundGroup(string name) => Audio.Stop(name);

    public void MuteMusic() => SetMusicMuted(true);

    public void UnmuteMusic() => SetMusicMuted(false);

    private static void SetMusicMuted(bool isMuted)
    {
        foreach (var controller in Audio.Playlists)
            controller.Muted = isMuted;
    }

    private static IEnumerable<Wait> PauseCoroutine()
    {
        yield return Wait.EndOfFrame;
        Audio.Pause(DialLoop);
    }
}
