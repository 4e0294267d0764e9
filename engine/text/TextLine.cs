namespace Orvo.Engine;

/// <summary>The characters from <c>Start</c> up to <c>End</c>, whose largest size is <c>Size</c>.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
