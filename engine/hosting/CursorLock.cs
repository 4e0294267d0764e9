namespace Orvo.Engine;

/// <summary>Where the system cursor may go.</summary>
public enum CursorLock
{
    None,
    Centred,
    Confined,
}
