/*
 * Describes a platform by values set at construction, and lists links instead of opening them.
 */
namespace Orvo.Tests.Support;

public sealed class SimulatedPlatform : IPlatform
{
    public PlatformKind Kind { get; init; } = PlatformKind.OtherDesktop;
    public bool IsEditor { get; init; }
    public string WorkingFolder { get; init; } = Path.GetTempPath();
    public IGameService? GameService { get; init; }
    public List<string> OpenedLinks { get; } = [];

    /// <summary>
    /// Each read builds a new instance, with its own links and game service.
    /// </summary>
    public static SimulatedPlatform Android =>
        new() { Kind = PlatformKind.Android, GameService = new SimulatedGameService() };

    public void OpenLink(string address) => OpenedLinks.Add(address);
}
