namespace Orvo.Framework;

/// <summary>The part of a pickable that looks for hotspots, such as the head of a hammer, relative to its position.</summary>
public sealed record BoxOverlapDefinition(Vector2 center, Vector2 size, float angle);
