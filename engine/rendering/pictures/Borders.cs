namespace Orvo.Engine;

/// <summary>The margins of a sliced sprite that keep their size when it is stretched, in pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => this == default;
}
