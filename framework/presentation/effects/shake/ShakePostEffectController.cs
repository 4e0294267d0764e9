namespace Orvo.Framework;

/// <summary>Shakes cameras about their parents' origins. A new shake replaces the one that is running.</summary>
public sealed class ShakePostEffectController : Singleton<ShakePostEffectController>
{
    private const float Hundredth = 0.01f;

    /// <summary>Stands in where no preset is given.</summary>
    [Serialized]
    public ShakePreset defaultPreset = new();

    [Serialized]
    private Camera?[] _cameras = [];

    private float _intensity;
    private bool _isPaused;

    /// <summary>A shake that dies down.</summary>
    public void Shake(ShakePreset? preset) => Shake(preset, continuous: false, useUnscaledTime: false);

    public void Shake(ShakePreset? preset, bool continuous, bool useUnscaledTime)
    {
        var (intensity, speedReduction) = InUnits(preset);
        Begin(intensity, DecayCoroutine(continuous ? 0 : speedReduction, useUnscaledTime));
    }

    /// <summary>A steady shake, in hundredths of a unit, for some seconds or (with none) until it is stopped.</summary>
    public void Shake(float intensity, float speedReduction, float time) =>
        Begin(intensity * Hundredth, HoldCoroutine(time > 0 ? time : float.PositiveInfinity));

    /// <summary>A shake that builds up, holds and dies down; without a time for that, at the preset's own rate.</summary>
    public void Shake(ShakePreset? preset, float increaseDuration, float stableDuration, float decreaseDuration)
    {
        var (wanted, speedReduction) = InUnits(preset);
        var decay = DecayCoroutine(decreaseDuration > 0 ? wanted / decreaseDuration : speedReduction, unscaled: false);
        Begin(0, RiseCoroutine(wanted, increaseDuration).Concat(HoldCoroutine(stableDuration)).Concat(decay));
    }

    public void Stop()
    {
        _intensity = 0;
        StopRoutines();
        MoveCameras(Vector2.Zero);
    }

    /// <summary>Freezes the shake with the cameras at rest, or lets it go on.</summary>
    public void Pause(bool val)
    {
        _isPaused = val;
        if (val)
            MoveCameras(Vector2.Zero);
    }

    private (float Intensity, float SpeedReduction) InUnits(ShakePreset? preset)
    {
        preset ??= defaultPreset;
        return (preset.screenShakeIntensity * Hundredth, preset.screenShakeReductionInSpeed * Hundredth);
    }

    private void Begin(float intensity, IEnumerable<Wait> shake)
    {
        StopRoutines();
        _intensity = intensity;
        StartRoutine(ShakeCoroutine(shake));
    }

    private IEnumerable<Wait> ShakeCoroutine(IEnumerable<Wait> shake)
    {
        yield return Wait.For(shake);
        Stop();
    }

    private IEnumerable<Wait> RiseCoroutine(float wanted, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            _intensity = wanted * elapsed / duration;
            elapsed += Jolt();
            yield return Wait.NextFrame;
        }
        _intensity = wanted;
    }

    private IEnumerable<Wait> HoldCoroutine(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Jolt();
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> DecayCoroutine(float speedReduction, bool unscaled)
    {
        while (_intensity > 0)
        {
            _intensity -= speedReduction * Jolt(unscaled);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Moves the cameras to a new offset, and says how much of the shake's time that took: none in a pause.</summary>
    private float Jolt(bool unscaled = false)
    {
        if (_isPaused)
            return 0;
        MoveCameras(new Vector2(Chance.Range(-_intensity, _intensity), Chance.Range(-_intensity, _intensity)));
        return Time.DeltaOf(unscaled);
    }

    private void MoveCameras(Vector2 offset)
    {
        foreach (var camera in _cameras)
            camera.OrNull()?.Transform.LocalPosition = offset.WithZ(camera!.Transform.LocalPosition.Z);
    }
}
