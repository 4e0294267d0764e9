namespace Orvo.Engine;

/// <summary>Moves the running emitters on, under the wind of all running zones.</summary>
internal sealed class ParticleRunner() : SteppedService<ParticleEmitter>(FrameStage.Particles)
{
    public List<WindZone> Winds { get; } = [];

    protected override void Step(ParticleEmitter emitter)
    {
        var wind = Vector2.Zero;
        foreach (var zone in Winds)
            wind += zone.Transform.Right * zone.MainWind;
        emitter.Step(wind);
    }
}
