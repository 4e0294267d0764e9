/*
 * Decodes the file once, on construction, and draws every later raster from that image.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A PNG file.</summary>
internal sealed class BitmapArtwork : Artwork
{
    private readonly SKImage _image;

    public BitmapArtwork(string path)
    {
        _image = Decode(path);
        Size = new Vector2(_image.Width, _image.Height);
    }

    public override bool IsScalable => false;

    public static SKImage Decode(string path)
    {
        using var data = SKData.CreateCopy(Content.ReadBytes(path));
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A partly decoded picture counts as a failure too.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("the picture is incomplete");

        // An immutable bitmap lets the image share its pixels instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Draws the whole sheet; the canvas is already shifted, so 32-pixel-wide frame 2 starts 64
    /// pixels in and the rest falls outside.
    /// </summary>
    protected override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(_image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
