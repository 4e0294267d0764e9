namespace Orvo.Engine;

/// <summary>What moves a timeline on.</summary>
public enum TimelineClock
{
    Game,
    Audio,
}
