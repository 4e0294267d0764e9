namespace Orvo.Engine;

/// <summary>Content is faulty. Each fault is one line that begins with file, line and column.</summary>
public sealed class ContentException(IReadOnlyList<string> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<string> Faults => faults;
}
