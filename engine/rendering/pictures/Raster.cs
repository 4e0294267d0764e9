using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A picture as pixels, ready to be drawn.</summary>
internal sealed class Raster(SKImage image, bool isPixelated = false) : IDisposable
{
    private const uint LeastOpaquePixel = 0xFF000000;

    private SKShader? _tiles;

    public SKImage Image => image;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public bool IsOpaque { get; } = image.AlphaType == SKAlphaType.Opaque || CoversEveryPixel(image);
    public SKFilterMode Filter => isPixelated ? SKFilterMode.Nearest : SKFilterMode.Linear;

    /// <summary>The picture repeated without end.</summary>
    public SKShader Tiles =>
        _tiles ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(Filter));

    public float AlphaAt(Vector2 uv)
    {
        using var pixels = image.PeekPixels();
        var x = Math.Clamp((int)(uv.X * Size.X), 0, pixels.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * Size.Y), 0, pixels.Height - 1);
        return pixels.GetPixelAlpha(x, y);
    }

    public byte[] ToRgba()
    {
        using var copy = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(copy.PeekPixels());
        return copy.Bytes;
    }

    public void Dispose()
    {
        _tiles?.Dispose();
        image.Dispose();
    }

    private static bool CoversEveryPixel(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is not null
            && !MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ContainsAnyInRange(0u, LeastOpaquePixel - 1);
    }
}
