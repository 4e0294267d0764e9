namespace Orvo.Engine;

/// <summary>Blows along its object's x axis, on all particles whose emitter has a wind scale.</summary>
public sealed class WindZone : Component
{
    [Serialized]
    private float _mainWind;

    /// <summary>The acceleration that it gives.</summary>
    public float MainWind
    {
        get => _mainWind;
        set => _mainWind = value;
    }

    protected override void OnEnable() => Services.Get<ParticleRunner>().Winds.Add(this);

    protected override void OnDisable() => Services.Get<ParticleRunner>().Winds.Remove(this);
}
