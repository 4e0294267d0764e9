namespace Orvo.Tests.Support;

/// <summary>A component for hooks and actions to call, so that a test can see that they did.</summary>
public sealed class Recorder : Component
{
    public List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);
}
