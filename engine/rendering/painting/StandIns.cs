using System.Numerics;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Tiny pictures, each of the same kind as the pictures it stands in for: the same pixel format, and sides that are
/// powers of two where theirs are. A graphics driver may build a program for each such kind, but not for each size.
/// A sprite takes the stand-in of a picture that it has already, rather than of one made at the size it is drawn at.
/// </summary>
internal sealed class StandIns : IPictureSource, IDisposable
{
    private readonly Dictionary<Kind, SKImage> _images = [];
    private readonly Dictionary<(SKImage, SKFilterMode), SKShader> _tiles = [];

    /// <summary>Where the kinds of pictures handed out, and how each is filtered, are noted while it is set.</summary>
    public List<(object Picture, SKFilterMode Filter)>? Handed { get; set; }

    public Raster RasterOf(Sprite sprite, float magnification, float density) =>
        sprite.Rasters.Made(magnification, density);

    public (SKImage Image, SKRect Area) Stretched(Raster raster)
    {
        var image = For(raster.Image, raster.Filter);
        return (image, SKRect.Create(image.Width, image.Height));
    }

    public (SKImage Image, SKRectI Middle) Sliced(Raster raster, SKRectI middle)
    {
        var image = For(raster.Picture, raster.Filter);
        return (image, SKRectI.Create(1, 1, image.Width - 2, image.Height - 2));
    }

    public SKShader Tiles(Raster raster) => TilesFor(For(raster.Tile, raster.Filter), raster.Filter);

    private SKImage For(SKImage picture, SKFilterMode filter)
    {
        var image = For(picture);
        Handed?.Add((image, filter));
        return image;
    }

    private SKImage For(SKImage picture)
    {
        var kind = new Kind(
            picture.ColorType,
            picture.AlphaType,
            BitOperations.IsPow2(picture.Width),
            BitOperations.IsPow2(picture.Height)
        );
        if (_images.TryGetValue(kind, out var known))
            return known;

        // A side of 3 is no power of two; one of 4 is, and both leave a middle for a sliced picture.
        var info = new SKImageInfo(
            kind.IsWidthPowerOfTwo ? 4 : 3,
            kind.IsHeightPowerOfTwo ? 4 : 3,
            kind.Pixels,
            kind.Alpha
        );
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(new SKColor(128, 128, 128, kind.Alpha == SKAlphaType.Opaque ? (byte)255 : (byte)128));
        return _images[kind] = SKImage.FromBitmap(bitmap);
    }

    private SKShader TilesFor(SKImage standIn, SKFilterMode filter)
    {
        var key = (standIn, filter);
        if (_tiles.TryGetValue(key, out var known))
            return known;

        var sampling = new SKSamplingOptions(filter);
        return _tiles[key] = standIn.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, sampling);
    }

    public void Dispose()
    {
        foreach (var tiles in _tiles.Values)
            tiles.Dispose();
        foreach (var image in _images.Values)
            image.Dispose();
        _tiles.Clear();
        _images.Clear();
    }

    private readonly record struct Kind(
        SKColorType Pixels,
        SKAlphaType Alpha,
        bool IsWidthPowerOfTwo,
        bool IsHeightPowerOfTwo
    );
}
