using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// A picture as pixels, ready to be drawn. It fills its image from the top left corner, but for a column on the right
/// and a row at the bottom that the image of a picture made to be drawn may have, which repeat the picture's edges.
/// Such a picture keeps to images whose sides are no powers of two, even to be tiled.
/// </summary>
internal sealed class Raster : IDisposable
{
    private const uint LeastOpaquePixel = 0xFF000000;

    private readonly SKImage _image;
    private readonly bool _isPixelated;
    private readonly long _bytes;
    private readonly bool _isMadeToBeDrawn;
    private SKImage? _picture;
    private SKImage? _tile;
    private SKShader? _tiles;
    private int _isDisposed;

    /// <param name="size">The size of a picture made to be drawn, which its image may exceed.</param>
    public Raster(SKImage image, bool isPixelated = false, Vector2? size = null)
    {
        _image = image;
        _isPixelated = isPixelated;
        _isMadeToBeDrawn = size is not null;
        Size = size ?? new(image.Width, image.Height);
        IsOpaque = image.AlphaType == SKAlphaType.Opaque || CoversEveryPixel(image);
        _bytes = image.Info.BytesSize64;
        MediaMemory.CountPictures(_bytes);
    }

    // Most rasters are let go with their sprite rather than disposed; the image's own finaliser frees its pixels.
    ~Raster() => Forget();

    public SKImage Image => _image;

    /// <summary>The picture's size in pixels, which is less than the image's where that repeats an edge.</summary>
    public Vector2 Size { get; }

    /// <summary>The part of the image that the picture fills.</summary>
    public SKRect Area => SKRect.Create(Size.X, Size.Y);

    /// <summary>The picture alone, with no repeated edge, to be sliced.</summary>
    public SKImage Picture =>
        _picture ??=
            Size == new Vector2(_image.Width, _image.Height)
                ? _image
                : _image.Subset(SKRectI.Create((int)Size.X, (int)Size.Y));

    /// <summary>What repeats to tile: the picture, or three side by side where its side is a power of two.</summary>
    public SKImage Tile => _tile ??= _isMadeToBeDrawn ? Tripled(Picture) : Picture;

    public bool IsOpaque { get; }
    public SKFilterMode Filter => _isPixelated ? SKFilterMode.Nearest : SKFilterMode.Linear;

    /// <summary>The picture repeated without end.</summary>
    public SKShader Tiles =>
        _tiles ??= Tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(Filter));

    public float AlphaAt(Vector2 uv)
    {
        using var pixels = _image.PeekPixels();
        var x = Math.Clamp((int)(uv.X * Size.X), 0, (int)Size.X - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * Size.Y), 0, (int)Size.Y - 1);
        return pixels.GetPixelAlpha(x, y);
    }

    public byte[] ToRgba()
    {
        using var copy = new SKBitmap(_image.Width, _image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        _image.ReadPixels(copy.PeekPixels());
        return copy.Bytes;
    }

    public void Dispose()
    {
        _tiles?.Dispose();
        if (_tile != _picture)
            _tile?.Dispose();
        if (_picture != _image)
            _picture?.Dispose();
        _image.Dispose();
        Forget();
        GC.SuppressFinalize(this);
    }

    private void Forget()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
            MediaMemory.CountPictures(-_bytes);
    }

    private static SKImage Tripled(SKImage picture)
    {
        var columns = BitOperations.IsPow2(picture.Width) ? 3 : 1;
        var rows = BitOperations.IsPow2(picture.Height) ? 3 : 1;
        if (columns * rows == 1)
            return picture;

        var info = new SKImageInfo(
            picture.Width * columns,
            picture.Height * rows,
            picture.ColorType,
            picture.AlphaType
        );
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                    canvas.DrawImage(picture, column * picture.Width, row * picture.Height, default, null);
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static bool CoversEveryPixel(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is not null
            && !MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ContainsAnyInRange(0u, LeastOpaquePixel - 1);
    }
}
