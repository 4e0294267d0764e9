using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Orvo.Engine;

/// <summary>An SVG file. Loading reads only its root's attributes; the shapes wait until they are first needed.</summary>
internal sealed class VectorArtwork : Artwork
{
    // While it is read, a file's document takes many times the file's size, and what survives a collection in the
    // middle is kept until the next full one: a scene's sprites are made on every core at once, but two are read at a
    // time, which loads as fast and keeps a dozen documents from being held at once.
    private static readonly SemaphoreSlim Readers = new(2);

    private readonly Lazy<SKPicture?> _picture;

    public VectorArtwork(string path)
    {
        var bytes = Content.ReadBytes(path);
        using var xml = XmlReader.Create(new MemoryStream(bytes));
        xml.MoveToContent();

        Size = (Numbers(xml, "width"), Numbers(xml, "height")) is ([> 0 and var width], [> 0 and var height])
            ? new Vector2(width, height)
            : throw new InvalidDataException("its root needs a width and a height in pixels");
        if (Numbers(xml, "data-pivot") is [var x, var y])
            Pivot = new Vector2(x, y);
        if (Numbers(xml, "data-slice") is [var left, var bottom, var right, var top])
            Slice = new Borders(left, bottom, right, top);
        if (Numbers(xml, "data-frames") is [>= 1 and var frames])
            Frames = (int)frames;
        IsPixelated = xml.GetAttribute("data-pixelated") == "true";
        if (IsPixelated && Numbers(xml, "viewBox") is [_, _, > 0 and var gridWidth, > 0 and var gridHeight])
            BlockScale = BlockScaleOf(Size, new Vector2(gridWidth, gridHeight));

        // Passing over the rest finds a truncated file now, even in a run that draws nothing.
        xml.Skip();
        _picture = new(() => Parse(bytes, path));
    }

    public override bool IsScalable => !IsPixelated;

    protected override void Draw(SKCanvas canvas)
    {
        if (_picture.Value is { } picture)
            canvas.DrawPicture(picture);
    }

    // Blocks drawn with nearest sampling look the same from a raster of one pixel a block, at a fraction of its memory.
    private static float BlockScaleOf(Vector2 size, Vector2 grid)
    {
        var block = size / grid;
        return block.X == block.Y && block.X > 1 && block.X == MathF.Round(block.X) ? 1 / block.X : 1;
    }

    private static float[] Numbers(XmlReader xml, string attribute) =>
        Array.ConvertAll(
            xml.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            text => float.Parse(text, CultureInfo.InvariantCulture)
        );

    private static SKPicture? Parse(byte[] bytes, string path)
    {
        Readers.Wait();
        try
        {
            using var document = new SKSvg();
            var shapes = document.Load(new MemoryStream(bytes)) ?? throw new InvalidDataException("it is not an SVG");

            // A picture of our own outlives the document, which is many times larger.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(shapes.CullRect).DrawPicture(shapes);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"content/{path} cannot be read: {exception.Message}");
            return null;
        }
        finally
        {
            Readers.Release();
        }
    }
}
