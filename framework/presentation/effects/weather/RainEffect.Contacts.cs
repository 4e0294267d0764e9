/*
 * Handles the rain's contact with its surroundings. EmitExplosion throws splash drops sized to the
 * camera's view, while CheckForCollisionsMistParticles casts a ray ahead of the mist particles and
 * brakes those that would hit. Each needs its emitter to be set and has no effect without it.
 */
namespace Orvo.Framework;

// Splashes and mist where the rain meets the scene.
public sealed partial class RainEffect
{
    private const int MostMistParticlesChecked = 2048;
    private const float StandardViewSize = 4;

    private static readonly Color ExplosionColor = Color.White;

    [Serialized]
    private Camera? _camera;

    [Serialized]
    private ParticleEmitter? _rainSplashParticleSystem;

    [Serialized]
    private LayerMask _collisionMask = LayerMask.All;

    [Serialized]
    private float _rainMistCollisionMultiplier = 0.75f;

    /// <summary>The layers that slow the mist.</summary>
    public LayerMask CollisionMask => _collisionMask;

    /// <summary>
    /// An orthographic size of 6 gives 1.5, and having no camera gives 1.
    /// </summary>
    private float CameraMultiplier => _camera?.OrthographicSize / StandardViewSize ?? 1;

    /// <summary>Throws up a few drops from a point.</summary>
    public void EmitExplosion(Vector3 position)
    {
        for (var left = Chance.Range(2, 5); left > 0; left--)
        {
            var drop = new ParticleOverrides(
                position.XY,
                Velocity: new Vector2(Chance.Range(-2f, 2f), Chance.Range(1f, 3f)) * CameraMultiplier,
                Lifetime: Chance.Range(0.1f, 0.2f),
                Size: Chance.Range(0.05f, 0.1f) * CameraMultiplier,
                ExplosionColor
            );
            _rainSplashParticleSystem?.Emit(drop, 1);
        }
    }

    /// <summary>Slows the mist that is about to run into something.</summary>
    public void CheckForCollisionsMistParticles()
    {
        if (_rainMistParticleSystem is not { } mist || CollisionMask == default)
            return;

        var origin = mist.LocalSpace ? mist.Transform.PositionXY : Vector2.Zero;
        // Particles are taken by reference, so the new velocity lands in the element and not in a
        // copy. Math.Min keeps the slice within a shorter list.
        foreach (ref var particle in mist.Particles[..Math.Min(mist.Particles.Length, MostMistParticlesChecked)])
        {
            // The ray covers one frame's travel: at speed 2 and 0.02 seconds, 0.04 units. Hits in
            // successive calls multiply, so two at the default 0.75 leave 0.5625 of the speed.
            var travel = particle.Velocity.Length() * Time.Delta;
            if (Physics.CastRay(origin + particle.Position, particle.Velocity.Normalized, travel, CollisionMask, out _))
                particle.Velocity *= _rainMistCollisionMultiplier;
        }
    }
}
