namespace Orvo.Framework;

/// <summary>Makes splashes where two out of three drops of the emitter on its object land.</summary>
public sealed class RainCollisions : Component
{
    private const int DropsPerSplash = 3;

    [Serialized]
    private ParticleEmitter _splashParticleSystem = null!;

    protected override void OnCreate() => Require<ParticleEmitter>().Collided += Splash;

    private void Splash(SceneObject struck, IReadOnlyList<Vector2> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (i % 3 != 2)
                _splashParticleSystem.Emit(new ParticleOverrides(points[i]), DropsPerSplash);
        }
    }
}
