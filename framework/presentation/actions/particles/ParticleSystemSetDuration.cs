namespace Orvo.Engine.Actions;

/// <summary>Sets how long a cycle of emission lasts.</summary>
public sealed class ParticleSystemSetDuration : ParticleAction
{
    [Serialized]
    private Var<float> _duration = 0f;

    protected override void Run(ParticleEmitter emitter) => emitter.Duration = _duration.Value;
}
