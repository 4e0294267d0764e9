namespace Orvo.Framework;

/// <summary>Where a game that steps on the beat stands.</summary>
public enum MinigameState
{
    Running,
    Won,
    GameOver,
}
