namespace Orvo.Engine;

public static class Log
{
    public static void Info(string message) => Host.Current.WriteLog(LogLevel.Info, message);

    public static void Warning(string message) => Host.Current.WriteLog(LogLevel.Warning, message);

    public static void Error(string message) => Host.Current.WriteLog(LogLevel.Error, message);

    /// <summary>Reports an exception that escaped a callback, with what it was called for.</summary>
    public static void Exception(Exception exception, object? source) => Error($"{source}: {exception}");
}
