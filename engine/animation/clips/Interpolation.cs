namespace Orvo.Engine;

/// <summary>How a track gets from one key to the next.</summary>
internal enum Interpolation
{
    Smooth,
    Linear,
    Step,
}
