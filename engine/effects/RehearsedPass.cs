namespace Orvo.Engine;

/// <summary>A pass of a camera's effects that may come to be drawn: those that are on in it, in order.</summary>
internal sealed record RehearsedPass(List<ImageEffect> Effects);
