namespace Orvo.Framework;

/// <summary>A direction on a grid.</summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 4,
}
