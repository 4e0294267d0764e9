namespace Orvo.Engine;

/// <summary>How a stretch of text looks. A missing colour or material is the label's own.</summary>
internal readonly record struct TextStyle(float Size, Color? Color = null, FontMaterial? Material = null);
