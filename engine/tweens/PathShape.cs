namespace Orvo.Engine;

/// <summary>How a path joins its points.</summary>
public enum PathShape
{
    Straight,
    Curved,
}
