namespace Orvo.Desktop;

/// <summary>The platform that the game is to behave as on.</summary>
public enum PlatformChoice
{
    Desktop,
    Mobile,
    Editor,
}
