using SkiaSharp;

namespace Orvo.Engine;

/// <summary>The pictures of the things drawn, made at the size that they are drawn at.</summary>
internal sealed class OwnPictures : IPictureSource
{
    public Raster RasterOf(Sprite sprite, float magnification, float density) =>
        sprite.Rasters.Get(magnification, density);

    public (SKImage Image, SKRect Area) Stretched(Raster raster) => (raster.Image, raster.Area);

    public (SKImage Image, SKRectI Middle) Sliced(Raster raster, SKRectI middle) => (raster.Picture, middle);

    public SKShader Tiles(Raster raster) => raster.Tiles;
}
