namespace Orvo.Engine;

/// <summary>How a sprite fills a size other than its own.</summary>
public enum DrawMode
{
    Simple,
    Sliced,
    Tiled,
}
