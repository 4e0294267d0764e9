namespace Orvo.Pell;

/// <summary>Running water, drawn by the particle emitter beside it, that can dwindle to nothing.</summary>
public abstract class WaterFlow : Component
{
    private ParticleEmitter _emitter = null!;
    private float _defaultRateOverTimeMultiplier;
    private float _interpolateValue = 1;

    /// <summary>Slows and thins the particles, then switches the object off.</summary>
    protected void Dwindle(float duration)
    {
        _emitter.SpeedScale = 0;
        Tween.To(this, () => _interpolateValue, SetStrength, 0f, duration).OnDone(() => SceneObject.SetActive(false));
    }

    protected override void OnCreate()
    {
        _emitter = Require<ParticleEmitter>();
        _defaultRateOverTimeMultiplier = _emitter.EmissionRate;
    }

    private void SetStrength(float strength)
    {
        _emitter.SpeedScale = _interpolateValue = strength;
        _emitter.EmissionRate = _defaultRateOverTimeMultiplier * strength;
    }
}
