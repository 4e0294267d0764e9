namespace Orvo.Desktop;

/// <summary>What the command line decides.</summary>
public sealed record LaunchOptions(
    string DataFolder,
    PlatformChoice Platform = default,
    string? Scene = null,
    int Seed = 0
);
