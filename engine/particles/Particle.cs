namespace Orvo.Engine;

/// <summary>One live particle. Its place and speed are in the world, unless its emitter works in local space.</summary>
public record struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Its width.</summary>
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
