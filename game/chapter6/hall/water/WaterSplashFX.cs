namespace Orvo.Pell;

/// <summary>One splash: drops above the water and bubbles below, in numbers and sizes that follow its scale.</summary>
public sealed class WaterSplashFX : Component
{
    [Serialized]
    private ParticleEmitter _dropParticles = null!;

    [Serialized]
    private ParticleEmitter _bubbleParticles = null!;

    [Serialized]
    private int _dropCount = 30;

    [Serialized]
    private float _randDropLifetime = 1;

    [Serialized]
    private float _randDropSpeed = 0.8f;

    [Serialized]
    private int _bubbleCount = 30;

    [Serialized]
    private float _randBubbleLifetime = 1;

    private float _gravityModifier;

    public void Play(float scale)
    {
        _dropParticles.GravityScale = _gravityModifier * scale;
        Emit(_dropParticles, _dropCount, _randDropLifetime, scale);
        foreach (ref var drop in _dropParticles.Particles)
            drop.Velocity *= LessUpTo(_randDropSpeed) * scale;

        Emit(_bubbleParticles, _bubbleCount, _randBubbleLifetime, scale);
    }

    protected override void OnCreate() => _gravityModifier = _dropParticles.GravityScale;

    private static void Emit(ParticleEmitter emitter, int count, float lifetimeSpread, float scale)
    {
        emitter.Emit(Maths.Round(count * scale));
        foreach (ref var particle in emitter.Particles)
        {
            particle.Lifetime *= LessUpTo(lifetimeSpread);
            particle.Size *= MathF.Sqrt(scale);
        }
    }

    /// <summary>A factor that takes away a random share, of at most the one given.</summary>
    private static float LessUpTo(float share) => 1 - Chance.Value * share;
}
