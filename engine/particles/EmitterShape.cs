namespace Orvo.Engine;

/// <summary>Where particles are born.</summary>
public enum EmitterShape
{
    Circle,

    /// <summary>A level line that reaches the shape's radius to either side.</summary>
    Line,
    Box,
}
