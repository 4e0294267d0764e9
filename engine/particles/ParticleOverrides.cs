namespace Orvo.Engine;

/// <summary>What particles emitted by code start with, in place of what their emitter would give them.</summary>
public readonly record struct ParticleOverrides(
    Vector2? Position = null,
    Vector2? Velocity = null,
    float? Lifetime = null,
    float? Size = null,
    Color? Color = null
);
