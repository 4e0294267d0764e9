using SkiaSharp;

namespace Orvo.Engine;

/// <summary>What renderers draw with. Areas are in the canvas's current coordinates, with y up.</summary>
internal sealed class Painter(IPictureSource pictures) : IDisposable
{
    private readonly SKPaint _paint = new();
    private readonly ColorFilters _filters = new();
    private readonly IPictureSource _pictures = pictures;
    private Matrix3x2 _worldToPixels;
    private float _density;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The camera that is drawing; none for an overlay, whose world is the screen.</summary>
    public Camera? Camera { get; private set; }

    public SKBlendMode Blend { get; set; }

    /// <summary>Whether upright sprites move to whole pixels, which is sharper but would make slow motion jerky.</summary>
    public bool SnapsToPixels { get; set; }

    public void Begin(SKCanvas canvas, Camera? camera, Matrix3x2 worldToPixels)
    {
        (Canvas, Camera, _worldToPixels, _density) = (canvas, camera, worldToPixels, Screen.Density);
        (Blend, SnapsToPixels) = (SKBlendMode.SrcOver, true);
        SetTransform(Matrix3x2.Identity);
    }

    public void SetTransform(Matrix3x2 localToWorld) => Canvas.SetMatrix((localToWorld * _worldToPixels).ToSkia());

    /// <summary>The shared paint, set up for plain shapes until the next call to the painter.</summary>
    public SKPaint PaintWith(Color color, bool isSmooth = true)
    {
        _paint.Reset();
        (_paint.ColorF, _paint.BlendMode, _paint.IsAntialias) = (color.ToSkia(), Blend, isSmooth);
        return _paint;
    }

    public void Fill(Rect area, Color color) =>
        Canvas.DrawRect(area.ToSkia(), PaintWith(color, !IsUpright(Canvas.TotalMatrix.ToMatrix())));

    public void DrawTexture(Texture texture, Rect area, Color color)
    {
        if (texture.Raster is { } raster)
            DrawRaster(raster, area, color);
    }

    public void DrawRaster(Raster raster, Rect area, Recolouring colors) => Stretch(raster, area, colors);

    public void DrawSprite(Sprite sprite, Rect area, Recolouring colors) =>
        Stretch(RasterOf(sprite, area.Size / sprite.PixelSize), area, colors);

    /// <summary>Stretches a sprite's middle, while its borders keep their size.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Recolouring colors, float unitsPerPixel)
    {
        var raster = RasterOf(sprite, new Vector2(unitsPerPixel));
        var (slice, scale) = (sprite.Slice, raster.Size / sprite.PixelSize);
        var (image, middle) = _pictures.Sliced(
            raster,
            SKRectI.Round(
                new SKRect(
                    slice.Left * scale.X,
                    slice.Top * scale.Y,
                    raster.Size.X - slice.Right * scale.X,
                    raster.Size.Y - slice.Bottom * scale.Y
                )
            )
        );

        var texel = new Vector2(unitsPerPixel) / scale;
        var target = Enter(area, area.Size / texel, out var outer);
        Canvas.DrawImageNinePatch(image, middle, target, raster.Filter, PaintWith(colors, isSmooth: false));
        Canvas.SetMatrix(outer);
    }

    /// <summary>Repeats a sprite from the area's bottom left corner, slid back by <paramref name="offset"/> tiles.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Recolouring colors, Vector2 tileSize, Vector2 offset = default)
    {
        var raster = RasterOf(sprite, tileSize / sprite.PixelSize);
        var target = Enter(area, area.Size / tileSize * raster.Size, out var outer);
        var slide = new Vector2(Maths.Wrap(offset.X, 1), -Maths.Wrap(offset.Y, 1)) * raster.Size;
        slide.Y -= target.Height;
        Canvas.Translate(target.Left - slide.X, target.Top - slide.Y);

        var paint = PaintWith(colors, isSmooth: false);
        paint.Shader = _pictures.Tiles(raster);
        Canvas.DrawRect(slide.X, slide.Y, target.Width, target.Height, paint);
        Canvas.SetMatrix(outer);
    }

    /// <summary>The pixels that suit a sprite about to be drawn at so many of the canvas's units to its pixel.</summary>
    private Raster RasterOf(Sprite sprite, Vector2 unitsPerPixel) =>
        _pictures.RasterOf(sprite, MagnificationOf(unitsPerPixel), _density);

    /// <summary>Makes the picture of a sprite that suits an area about to be drawn, and waits for it.</summary>
    public void MakeReady(Sprite sprite, Rect area) =>
        sprite.Rasters.Get(MagnificationOf(area.Size / sprite.PixelSize), _density, waits: true);

    public void Dispose()
    {
        _paint.Dispose();
        _filters.Dispose();
    }

    private static bool IsUpright(Matrix3x2 matrix) => matrix is { M12: 0, M21: 0 };

    private float MagnificationOf(Vector2 unitsPerPixel)
    {
        var m = Matrix3x2.CreateScale(unitsPerPixel) * Canvas.TotalMatrix.ToMatrix();
        return Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()) / _density;
    }

    private SKPaint PaintWith(Recolouring colors, bool isSmooth)
    {
        var paint = PaintWith(Color.White.WithAlpha(colors.Tint.A), isSmooth);
        paint.ColorFilter = _filters.For(colors);
        return paint;
    }

    private void Stretch(Raster raster, Rect area, Recolouring colors)
    {
        var (image, source) = _pictures.Stretched(raster);
        var target = Enter(area, raster.Size, out var outer);
        var isUpright = IsUpright(outer.ToMatrix());
        var paint = PaintWith(colors, isSmooth: !isUpright);

        // Without a graphics card, blending a backdrop with what it hides anyway is a good part of the frame.
        if (raster.IsOpaque && isUpright && colors.Tint.A >= 1 && Blend == SKBlendMode.SrcOver)
            paint.BlendMode = SKBlendMode.Src;

        Canvas.DrawImage(image, source, target, new SKSamplingOptions(raster.Filter), paint);
        Canvas.SetMatrix(outer);
    }

    /// <summary>Switches to a picture's coordinates (y down), in which an area has a given size, and says where it is.</summary>
    private SKRect Enter(Rect area, Vector2 size, out SKMatrix outer)
    {
        outer = Canvas.TotalMatrix;
        var step = area.Size / size;
        var m = new Matrix3x2(step.X, 0, 0, -step.Y, area.X, area.Max.Y) * outer.ToMatrix();

        var stretch = Vector2.Abs(Vector2.Abs(new Vector2(m.M11, m.M22)) * size - size);
        if (SnapsToPixels && IsUpright(m) && stretch is { X: < 1, Y: < 1 })
        {
            // Both corners are rounded, so that neighbouring tiles still meet.
            var (near, far) = (Snap(m.Translation), Snap(Vector2.Transform(size, m)));
            size = Vector2.Abs(far - near);
            m = new Matrix3x2(MathF.CopySign(1, m.M11), 0, 0, MathF.CopySign(1, m.M22), near.X, near.Y);
        }

        Canvas.SetMatrix(m.ToSkia());
        return SKRect.Create(size.X, size.Y);
    }

    // A centred sprite of odd size lies on exact halves, where rounding errors would decide each edge differently.
    private static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));
}
