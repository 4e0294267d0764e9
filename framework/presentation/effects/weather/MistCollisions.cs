namespace Orvo.Framework;

/// <summary>Notes where the mist of the emitter on its object touches something. Mist makes no splash.</summary>
public sealed class MistCollisions : Component
{
    public Vector2? LastContact { get; private set; }

    protected override void OnCreate() =>
        Require<ParticleEmitter>().Collided += (_, points) => LastContact = points[^1];
}
