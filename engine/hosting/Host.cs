namespace Orvo.Engine;

/// <summary>The parts of the current host that game code may use.</summary>
public static class Host
{
    public static IPlatform Platform => Current.Platform;
    public static IDisplay Display => Current.Display;
    public static IClock Clock => Current.Clock;
    public static ISoundOutput Sound => Current.Sound;
    public static IFileStore Saves => Current.Saves;

    internal static IHost Current => Runtime.Current.Host;
}
