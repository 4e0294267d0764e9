/*
 * Turns one intensity into rain, mist, wind and sound. ProgressiveStart and ProgressiveStop launch
 * tweens that write the intensity and, with it, the wind, while a separate tween moves the volume.
 * OnFrame notices a changed intensity and passes new emission rates to the emitters. OnStart has
 * to come before that, since it hides the emitters and records the rate that the rain is scaled
 * from.
 */
namespace Orvo.Framework;

/// <summary>Drives two layers of rain, mist, wind and the sound of it all from one intensity.</summary>
public sealed partial class RainEffect : Component
{
    private const float DryIntensity = 0.01f;
    private const float StrongestWind = 6;
    private const float StormSlant = 15;
    private const float CalmSlant = 5;
    private const float SoundLag = 2;

    [Serialized]
    private float _rainIntensity;

    [Serialized]
    private ParticleEmitter? _rainFallParticleSystem;

    [Serialized]
    private ParticleEmitter? _secondRainFallParticleSystem;

    [Serialized]
    private ParticleEmitter? _rainMistParticleSystem;

    [Serialized]
    private float _rainMistThreshold = 0.5f;

    [Serialized, SoundGroup]
    private string? _rainSoundName;

    [Serialized]
    private WindZone? _windZone;

    private ParticleEmitter[] _layers = [];
    /// <summary>
    /// Lies outside the intensity's range, so the first frame applies the starting value even when
    /// that is 0.
    /// </summary>
    private float _lastRainIntensityValue = -1;
    private float _initialEmissionRain;
    private float _rainVolume;
    private Tween? _tween;
    private Tween? _volumeTween;

    /// <summary>From 0 to 1. The particles follow it in the next frame.</summary>
    public float RainIntensity
    {
        get => _rainIntensity;
        // Changes neither wind nor sound, which follow the ramps. A running ramp overwrites the
        // value at its next step.
        set => _rainIntensity = value;
    }

    /// <summary>The intensity from which there is mist.</summary>
    public float RainMistThreshold => _rainMistThreshold;

    public float RainFallEmissionRate() => _initialEmissionRain * _rainIntensity;

    /// <summary>
    /// The rate grows with the square of the intensity. With 1000 particles at most and a lifetime
    /// of 5 seconds, intensity 0.5 gives 50 a second and 1 gives 200, just enough to keep all 1000
    /// alive. The lifetime test also prevents a division by zero.
    /// </summary>
    public float MistEmissionRate() =>
        _rainMistParticleSystem is { Lifetime.Max: > 0 } mist && _rainIntensity >= RainMistThreshold
            ? _rainIntensity * _rainIntensity * mist.MaxParticles / mist.Lifetime.Max
            : 0;

    public void ProgressiveStart(float duration)
    {
        _windZone?.SceneObject.SetActive(true);
        RampIntensity(1, duration).Eased(Ease.InCubic);
        Slant(StormSlant, duration, Ease.InExpo);
        // Silent before it plays, or the mixer may hear a moment of it at full level.
        Audio.SetGroupVolume(_rainSoundName, 0);
        Audio.Play(_rainSoundName);
        RampVolume(1, duration + SoundLag);
    }

    public void ProgressiveStop(float duration)
    {
        // Calm hangs on the end of this ramp, so the wind zone and the sound stay on while the
        // rain thins out.
        RampIntensity(0, duration).Eased(Ease.OutCubic).OnDone(Calm);
        Slant(CalmSlant, duration, Ease.OutCubic);
        RampVolume(0, duration);
    }

    /// <summary>
    /// Leaves out unset emitters, so the loops over the layers need no null checks.
    /// </summary>
    protected override void OnCreate() =>
        _layers = [.. new[] { _rainFallParticleSystem, _secondRainFallParticleSystem }.OfType<ParticleEmitter>()];

    protected override void OnStart()
    {
        _camera ??= Camera.Main;
        foreach (var emitter in _layers.Append(_rainMistParticleSystem).OfType<ParticleEmitter>())
            emitter.IsEmitting = emitter.IsDrawn = false;
        _rainSplashParticleSystem?.IsEmitting = false;
        // Read once, before OnFrame starts overwriting the emitter's rate. It serves both layers,
        // whatever rate the second was set up with.
        _initialEmissionRain = _rainFallParticleSystem?.EmissionRate ?? 0;
    }

    protected override void OnFrame()
    {
        if (_rainIntensity == _lastRainIntensityValue)
            return;

        _lastRainIntensityValue = _rainIntensity;
        foreach (var layer in _layers)
            FollowIntensity(layer, RainFallEmissionRate());
        if (_rainMistParticleSystem is { } mist)
            FollowIntensity(mist, MistEmissionRate());
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _volumeTween?.Kill();
        Audio.Stop(_rainSoundName);
    }

    /// <summary>
    /// An intensity of exactly 0.01 still counts as dry. Mist below its threshold is not stopped
    /// here: it keeps playing at rate 0 until the rain itself is dry.
    /// </summary>
    private void FollowIntensity(ParticleEmitter emitter, float rate)
    {
        emitter.IsEmitting = _rainIntensity > DryIntensity;
        if (!emitter.IsEmitting)
        {
            emitter.Stop();
            return;
        }

        (emitter.IsDrawn, emitter.EmissionRate) = (true, rate);
        if (!emitter.IsPlaying)
            emitter.Play();
    }

    /// <summary>
    /// Starts from the present intensity, so a stop in the middle of a start makes no jump. The old
    /// tween is killed first, or both would write the same field.
    /// </summary>
    private Tween RampIntensity(float end, float duration)
    {
        _tween?.Kill();
        return _tween = Tween
            .Between(this, _rainIntensity, end, duration, value => _rainIntensity = value)
            .OnStep(() => _windZone?.MainWind = _rainIntensity * StrongestWind);
    }

    private void RampVolume(float end, float duration)
    {
        _volumeTween?.Kill();
        // Starts from the level the last volume tween reached: a fade-in cut short at 0.4 fades
        // out from 0.4.
        _volumeTween = Tween.Between(
            this,
            _rainVolume,
            end,
            duration,
            value => Audio.SetGroupVolume(_rainSoundName, _rainVolume = value)
        );
    }

    private void Slant(float degrees, float duration, Ease ease)
    {
        foreach (var layer in _layers)
            layer.Transform.TurnTo(degrees, duration).Eased(ease);
    }

    private void Calm()
    {
        _windZone?.SceneObject.SetActive(false);
        Audio.Stop(_rainSoundName);
    }
}
