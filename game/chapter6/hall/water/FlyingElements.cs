namespace Orvo.Pell;

/// <summary>Marks the hall's airborne decorations. It does nothing itself.</summary>
public sealed class FlyingElements : Component;
