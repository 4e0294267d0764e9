namespace Orvo.Engine;

/// <summary>What a <see cref="TimelinePlayer"/> is doing.</summary>
public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}
