using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Where a painter takes the pictures that it draws: those of the things themselves, or stand-ins.</summary>
internal interface IPictureSource
{
    /// <summary>The pixels of a sprite that suit a magnification, as the drawing of a frame would take them.</summary>
    Raster RasterOf(Sprite sprite, float magnification, float density);

    /// <summary>The picture to stretch for a raster, and the part of it to draw.</summary>
    (SKImage Image, SKRect Area) Stretched(Raster raster);

    /// <summary>The picture to slice for a raster, and its middle, given that of the raster's own.</summary>
    (SKImage Image, SKRectI Middle) Sliced(Raster raster, SKRectI middle);

    /// <summary>What repeats without end to tile a raster.</summary>
    SKShader Tiles(Raster raster);
}
