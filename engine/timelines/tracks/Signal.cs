namespace Orvo.Engine;

/// <summary>One call that is due at a time of a timeline.</summary>
internal readonly record struct Signal(double Time, Action Send);
