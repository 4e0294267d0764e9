/*
 * Tells the engine what machine it is on, letting the chosen platform override the real one:
 * Mobile reports OtherMobile even on Windows, while Desktop and Editor both report the real
 * system.
 */
namespace Orvo.Desktop;

internal sealed class DesktopPlatform(PlatformChoice choice) : IPlatform
{
    public PlatformKind Kind =>
        choice == PlatformChoice.Mobile ? PlatformKind.OtherMobile
        : OperatingSystem.IsWindows() ? PlatformKind.Windows
        : PlatformKind.OtherDesktop;

    public bool IsEditor => choice == PlatformChoice.Editor;
    public string WorkingFolder => Environment.CurrentDirectory;
    public IGameService? GameService => null;

    public void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"{address} cannot be opened: {SDL_GetError()}");
    }
}
