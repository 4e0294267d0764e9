/*
 * Changes the tape's speed and pitch gradually and plays the winding sounds. Speed changes go
 * through RampTo, which moves _currentSpeed from wherever it stands. Speed, pitch and winding
 * sound have a routine each, so a new request replaces the last of its kind and leaves the others
 * running. SetAccelerate and Wind act only while AutoScroll is on; SetSlowSpeed and LerpSpeed do
 * not ask.
 */
namespace Orvo.Pell;

// How fast the tape runs, and how that sounds.
public sealed partial class FakeCreditsScroll
{
    private const string RewindOnSound = "Chap05_RewindOn";
    private const string RewindLoopSound = "Chap05_RewindLoop";
    private const string RewindOffSound = "Chap05_RewindOff";
    private const float FirstStartTime = 1;
    private const float SpeedChangeTime = 0.2f;
    private const float PitchChangeTime = 0.5f;
    private const int SlowestLevel = 4;
    private const float PitchDropPerLevel = 0.15f;

    [Serialized]
    private float _speed;

    [Serialized]
    private float _superSpeed;

    /// <summary>Negative.</summary>
    [Serialized]
    private float _reverseSpeed;

    [Serialized]
    private AudioMixer[] _mixers = [];

    private float _currentSpeed;
    private Routine? _ramping;
    private Routine? _pitching;
    private Routine? _rewinding;

    public void SetAccelerate(float duration)
    {
        if (AutoScroll)
            RampTo(_speed, duration);
    }

    public void SetNormalAccelerate() => SetNormalAccelerate(playStopSound: true);

    public void SetNormalAccelerate(bool playStopSound)
    {
        SetAccelerate(SpeedChangeTime);
        // Otherwise RewindSoundCoroutine would take the silenced start sound for finished and
        // begin the loop.
        _rewinding?.Stop();
        Audio.Stop(RewindOnSound);
        Audio.Stop(RewindLoopSound);
        if (playStopSound)
            Audio.Play(RewindOffSound);
    }

    public void SetFastSpeed() => Wind(_superSpeed);

    public void SetReverseSpeed() => Wind(_reverseSpeed);

    /// <summary>Slows the tape and the music with it, from level 0 (not at all) to 4 (a standstill).</summary>
    public void SetSlowSpeed(int speedLevel)
    {
        if (speedLevel > SlowestLevel)
            return;
        // Level 1 gives 0.75 of the speed and a pitch of 0.85; level 4 gives 0 and 0.4. Without
        // the cast, integer division would leave levels 1 to 3 at full speed.
        RampTo(_speed * (1 - (float)speedLevel / SlowestLevel), SpeedChangeTime);
        Restart(ref _pitching, PitchCoroutine(1 - PitchDropPerLevel * speedLevel));
    }

    /// <summary>
    /// A negative speed becomes 0, so this cannot run the tape backwards.
    /// </summary>
    public void LerpSpeed(float destSpeed, float time) => RampTo(Math.Max(0, destSpeed), time);

    private static IEnumerable<Wait> RewindSoundCoroutine()
    {
        Audio.Play(RewindOnSound);
        while (Audio.HasVoices(RewindOnSound))
            yield return Wait.NextFrame;
        Audio.Play(RewindLoopSound);
    }

    private void Wind(float speed)
    {
        if (!AutoScroll)
            return;
        RampTo(speed, SpeedChangeTime);
        Audio.Stop(RewindLoopSound);
        Restart(ref _rewinding, RewindSoundCoroutine());
    }

    private void RampTo(float speed, float duration) => Restart(ref _ramping, RampCoroutine(speed, duration));

    private void SetPitch(float pitch)
    {
        foreach (var mixer in _mixers)
            mixer.SetFloat(AudioMixer.Pitch, pitch);
    }

    private IEnumerable<Wait> RampCoroutine(float target, float duration)
    {
        // The starting speed is kept apart, so that the change is even over the duration; a tape
        // already at its target needs no frame.
        for (var (from, elapsed) = (_currentSpeed, 0f); !Maths.Approximately(_currentSpeed, target); )
        {
            elapsed += Time.Delta;
            _currentSpeed = float.Lerp(from, target, Maths.Progress(elapsed, duration));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> PitchCoroutine(float target)
    {
        // The first mixer's pitch is the starting point for all of them; if there is none to read,
        // nothing changes.
        if (_mixers is not [var first, ..] || !first.TryGetFloat(AudioMixer.Pitch, out var pitch))
            yield break;

        for (var clock = 0f; clock <= 1; )
        {
            clock += Time.Delta / PitchChangeTime;
            // The start moves along with the result: at clock 0.5, half of the gap still left is
            // closed, not half of the first gap.
            SetPitch(pitch = Maths.Lerp(pitch, target, clock));
            yield return Wait.NextFrame;
        }
    }
}
