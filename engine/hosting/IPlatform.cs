namespace Orvo.Engine;

/// <summary>What kind of system the game runs on, and the services that come with it.</summary>
public interface IPlatform
{
    PlatformKind Kind { get; }

    /// <summary>Whether the tools meant for authors are on.</summary>
    bool IsEditor { get; }

    bool IsMobile => Kind is PlatformKind.Android or PlatformKind.OtherMobile;

    /// <summary>The folder that relative paths start from.</summary>
    string WorkingFolder { get; }

    /// <summary>The player's account for achievements, where the platform has one.</summary>
    IGameService? GameService { get; }

    void OpenLink(string address);
}
