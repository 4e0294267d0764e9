namespace Orvo.Engine.Actions;

/// <summary>Multiplies the number of particles emitted each second.</summary>
public sealed class ParticleSystemMultiplyEmissionRate : ParticleAction
{
    [Serialized]
    private Var<float> _emissionRateMultiplier = 1.5f;

    protected override void Run(ParticleEmitter emitter) => emitter.EmissionRate *= _emissionRateMultiplier.Value;
}
