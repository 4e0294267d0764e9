namespace Orvo.Tests.Support;

/// <summary>The engine's log. Errors that a test does not take out of it fail that test.</summary>
public sealed class TestLog
{
    private readonly Lock _gate = new();

    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public void Add(LogLevel level, string message)
    {
        var lines = level switch
        {
            LogLevel.Info => Infos,
            LogLevel.Warning => Warnings,
            _ => Errors,
        };
        lock (_gate)
            lines.Add(message);
    }

    /// <summary>Asserts that errors containing a text were logged, accepts them, and says how many there were.</summary>
    public int ExpectError(string text) => Take(Errors, text);

    /// <inheritdoc cref="ExpectError"/>
    public int ExpectWarning(string text) => Take(Warnings, text);

    private static int Take(List<string> lines, string text)
    {
        var count = lines.RemoveAll(line => line.Contains(text));
        Assert.True(count > 0, $"\"{text}\" was not logged. Logged instead:\n{string.Join('\n', lines)}");
        return count;
    }
}
