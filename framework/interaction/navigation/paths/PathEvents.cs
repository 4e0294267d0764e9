namespace Orvo.Framework;

/// <summary>Holds hooks for a scene to use along a path.</summary>
public sealed class PathEvents : Component
{
    [Serialized]
    public List<Hook> events = [];
}
