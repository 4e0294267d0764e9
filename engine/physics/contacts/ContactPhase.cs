namespace Orvo.Engine;

public enum ContactPhase
{
    Enter,

    /// <summary>In each later step of an overlap. Collisions report only their beginning and end.</summary>
    Stay,

    /// <summary>Also when the other collider has been switched off or destroyed.</summary>
    Exit,
}
