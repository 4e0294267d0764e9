namespace Orvo.Framework;

/// <summary>Scales and moves the particle emitters below it as one creature.</summary>
public sealed class GlitchShape : Component
{
    private const float SmallestScale = 0.05f;

    private List<ParticleEmitter> PartSystems =>
        field ??= SceneObject.FindAllBelow<ParticleEmitter>(includeInactive: true);

    public void SetScale(float val) => Transform.LocalScale = new Vector3(Math.Clamp(val, SmallestScale, 1));

    public void TeleportTo(Vector3 position)
    {
        PartSystems.ForEach(emitter => emitter.Stop());
        Transform.Position = position;
        PartSystems.ForEach(emitter => emitter.Play());
    }

    /// <summary>Starts the particles afresh: moving with the shape, or left behind by it.</summary>
    public void SetLocal(bool val)
    {
        foreach (var emitter in PartSystems)
        {
            emitter.Pause();
            emitter.Clear();
            emitter.LocalSpace = val;
            emitter.Play();
        }
    }
}
