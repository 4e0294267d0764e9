using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Strokes and fills once the kinds of shape that renderers draw, on the screen and in a masked layer as a renderer
/// inside a mask is drawn, so that the graphics driver builds their programs in a scene's first frame, which its curtain
/// hides, rather than in the frame where such a shape first shows.
/// </summary>
internal static class ShapeRehearsal
{
    private const int Points = 64;
    private const float PixelsPerUnit = 100;
    private const float Length = 4;
    private const float Swell = 0.2f;
    private const float StrokeWidth = 0.05f;

    public static void Run(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        using var mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
        var saved = canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(PixelsPerUnit, -PixelsPerUnit, 0, PixelsPerUnit * Length));
        Draw(canvas, paint);

        canvas.ClipRect(SKRect.Create(0.05f, 0.05f, Length, Length / 2));
        canvas.SaveLayer(null);
        Draw(canvas, paint);
        canvas.SaveLayer(mask);
        paint.Reset();
        canvas.DrawRect(SKRect.Create(Length / 4, Length / 4), paint);
        canvas.RestoreToCount(saved);
    }

    // Both a gentle wave and a choppy one, since the driver may draw an outline that bends both ways otherwise.
    private static void Draw(SKCanvas canvas, SKPaint paint)
    {
        foreach (var isChoppy in (bool[])[false, true])
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(0, Length / 2);
            for (var i = 1; i <= Points; i++)
                outline.LineTo(Length * i / Points, Length / 2 + Swell * MathF.Sin(i * (isChoppy ? 2.5f : 0.1f)));
            using var crest = outline.Snapshot();
            outline.LineTo(Length, 0);
            outline.LineTo(0, 0);
            using var water = outline.Detach();

            paint.Reset();
            canvas.DrawPath(water, paint);
            (paint.IsAntialias, paint.Style, paint.StrokeWidth) = (true, SKPaintStyle.Stroke, StrokeWidth);
            canvas.DrawPath(crest, paint);
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(0, 0, Length, Length / 2, paint);
        }
    }
}
