using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>The picture file behind a sprite, or behind all the frames of a sheet.</summary>
internal abstract class Artwork
{
    public Vector2 Size { get; protected init; }
    public Vector2 Pivot { get; protected init; } = new(0.5f);
    public Borders Slice { get; protected init; }
    public int Frames { get; protected init; } = 1;
    public bool IsPixelated { get; protected init; }

    /// <summary>The scale at which pixelated art has one pixel of the raster for each of its own blocks.</summary>
    public float BlockScale { get; protected init; } = 1;

    /// <summary>Whether drawing it larger than its own size brings out more detail.</summary>
    public abstract bool IsScalable { get; }

    public Vector2 FrameSize => new(Size.X / Frames, Size.Y);

    public static Artwork Read(string path) =>
        path.EndsWith(".svg", StringComparison.Ordinal) ? new VectorArtwork(path) : new BitmapArtwork(path);

    /// <summary>Turns one frame into pixels at its own size times <paramref name="scale"/>. Safe on any thread.</summary>
    public Raster Rasterise(int frame, float scale) => Rasterise(frame, scale, padsPowersOfTwo: false);

    /// <summary>
    /// Turns one frame into pixels to be drawn, at its own size times <paramref name="scale"/>. Safe on any thread. A
    /// graphics driver builds a program for each kind of picture it draws from, and a side that is a power of two makes
    /// a kind of its own; so such a side gets a pixel more, and a picture drawn later at another size is still of the
    /// kind that the scene's first frame rehearsed. Pixelated art is only ever made at one size.
    /// </summary>
    public Raster RasteriseToDraw(int frame, float scale) => Rasterise(frame, scale, padsPowersOfTwo: !IsPixelated);

    protected abstract void Draw(SKCanvas canvas);

    // One more than one is a power of two too.
    private static int Padded(int side) =>
        !BitOperations.IsPow2(side) ? side
        : side == 1 ? 3
        : side + 1;

    // A picture drawn from within a larger image is then smoothed at its edges as it would be alone.
    private static void RepeatEdges(SKBitmap bitmap, int width, int height)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / sizeof(uint);
        for (var y = 0; y < height && bitmap.Width > width; y++)
            pixels.Slice(y * stride + width, bitmap.Width - width).Fill(pixels[y * stride + width - 1]);
        for (var y = height; y < bitmap.Height; y++)
            pixels.Slice((height - 1) * stride, stride).CopyTo(pixels[(y * stride)..]);
    }

    private Raster Rasterise(int frame, float scale, bool padsPowersOfTwo)
    {
        var width = Math.Max(1, Maths.Round(FrameSize.X * scale));
        var height = Math.Max(1, Maths.Round(FrameSize.Y * scale));
        var (imageWidth, imageHeight) = padsPowersOfTwo ? (Padded(width), Padded(height)) : (width, height);
        using var bitmap = new SKBitmap(imageWidth, imageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / FrameSize.X, height / FrameSize.Y);
            canvas.Translate(-frame * FrameSize.X, 0);
            Draw(canvas);
        }

        RepeatEdges(bitmap, width, height);
        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), IsPixelated, new Vector2(width, height));
    }
}
