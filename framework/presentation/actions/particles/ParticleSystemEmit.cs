namespace Orvo.Engine.Actions;

/// <summary>Emits a number of particles at once.</summary>
public sealed class ParticleSystemEmit : ParticleAction
{
    [Serialized]
    private Var<int> _nbParticlesToEmit = 0;

    protected override void Run(ParticleEmitter emitter) => emitter.Emit(_nbParticlesToEmit.Value);
}
