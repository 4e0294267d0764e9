namespace Orvo.Desktop;

/// <summary>The machine lacks something that the game cannot run without.</summary>
public sealed class HostException(string message) : Exception(message);
