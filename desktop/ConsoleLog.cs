namespace Orvo.Desktop;

/// <summary>The log, on the standard error stream.</summary>
public static class ConsoleLog
{
    public static void Write(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");

    /// <summary>Reports why the game cannot go on, and gives the exit code for that.</summary>
    public static int Fail(params string[] reasons)
    {
        foreach (var reason in reasons)
            Write(LogLevel.Error, reason);
        return 1;
    }
}
