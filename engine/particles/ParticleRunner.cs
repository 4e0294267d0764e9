namespace Orvo.Engine;

/// <summary>Moves the running emitters on, under the wind of all running zones.</summary>
internal sealed class ParticleRunner : IFrameService
{
    public LiveList<ParticleEmitter> Emitters { get; } = new();
    public List<WindZone> Winds { get; } = [];
    public FrameStage Stage => FrameStage.Particles;

    public void Step()
    {
        var wind = Vector2.Zero;
        foreach (var zone in Winds)
            wind += zone.Transform.Right * zone.MainWind;

        foreach (var emitter in Emitters)
            Guard.Call(emitter, wind, static (emitter, wind) => emitter.Step(wind));
    }
}
