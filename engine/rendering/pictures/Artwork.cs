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

    /// <summary>Turns one frame into pixels. Safe on any thread.</summary>
    public Raster Rasterise(int frame, float scale)
    {
        var width = Math.Max(1, Maths.Round(FrameSize.X * scale));
        var height = Math.Max(1, Maths.Round(FrameSize.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / FrameSize.X, height / FrameSize.Y);
            canvas.Translate(-frame * FrameSize.X, 0);
            Draw(canvas);
        }

        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), IsPixelated);
    }

    protected abstract void Draw(SKCanvas canvas);
}
