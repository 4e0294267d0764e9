namespace Orvo.Tests.Engine;

/// <summary>A graphic whose bounds can be read only so many times, after which reading them throws.</summary>
public sealed class Fragile : Graphic
{
    public int ReadingsLeft { get; set; } = int.MaxValue;

    public override Rect Bounds => ReadingsLeft-- > 0 ? base.Bounds : throw new InvalidOperationException("Broken.");
}
