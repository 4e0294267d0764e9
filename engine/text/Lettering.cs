using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A laid-out text in a form that is quick to draw, hanging from the origin.</summary>
internal sealed class Lettering : IDisposable
{
    // A label in the world has a size like 0.3, at which glyph outlines lose their precision.
    private const float GlyphSize = 32;

    // Pictures among letters are as high as the text's size, and centred on its capitals.
    private const float IconDrop = 0.15f;

    // A turned text is drawn from a picture of itself upright, unless the picture would be larger than this a side.
    private const int LargestTurnedPicture = 2048;

    // The upright picture is made at a scale rounded to a step this fine, which no eye tells from the exact one.
    private const float ScaleSteps = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<Run> _runs = [];
    private readonly List<(Sprite Sprite, Rect Place)> _icons = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private float _magnification;
    private SKImage? _upright;
    private (Color Color, FontMaterial? Material, Vector2 Scale) _uprightFor;

    private enum Coat
    {
        Shadow,
        Outline,
        Face,
    }

    /// <summary>Sets the first characters of a layout; <paramref name="alignment"/> is 0 for left and 1 for right.</summary>
    public void Set(TextLayout layout, Font font, float size, float alignment, int count)
    {
        Clear();
        _magnification = GlyphSize / size;
        using var builder = new SKTextBlobBuilder();
        var top = 0f;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2((layout.Width - line.Width) * alignment, top + line.Size * TextLayout.Baseline);
            var end = Math.Min(line.End, count);
            for (var next = line.Start; next < end; )
                next = layout.Characters[next].Icon is null
                    ? AddRun(builder, layout, font, next, end, ref pen)
                    : AddIcon(layout, next, ref pen);
            top += layout.PitchOf(line);
        }
    }

    public void Draw(Painter painter, Color color, FontMaterial? material)
    {
        foreach (var (sprite, place) in _icons)
            painter.DrawSprite(sprite, place, Color.White.WithAlpha(color.A));

        var canvas = painter.Canvas;
        canvas.Scale(1 / _magnification, -1 / _magnification);
        if (!IsTurned(canvas.TotalMatrix) || !TryDrawUpright(canvas, color, material))
            Paint(canvas, canvas.LocalClipBounds, color, material);
    }

    public void Dispose()
    {
        Clear();
        _paint.Dispose();
    }

    private static bool IsTurned(SKMatrix matrix) => matrix.SkewX != 0 || matrix.SkewY != 0;

    private void Clear()
    {
        _upright?.Dispose();
        _upright = null;
        foreach (var run in _runs)
            run.Glyphs.Dispose();
        _runs.Clear();
        _icons.Clear();
    }

    private int AddIcon(TextLayout layout, int index, ref Vector2 pen)
    {
        var (_, style, icon) = layout.Characters[index];
        _icons.Add((icon!, new Rect(pen.X, -pen.Y - IconDrop * style.Size, layout.AdvanceOf(index), style.Size)));
        pen.X += layout.AdvanceOf(index);
        return index + 1;
    }

    private int AddRun(SKTextBlobBuilder builder, TextLayout layout, Font font, int start, int limit, ref Vector2 pen)
    {
        var style = layout.Characters[start].Style;
        var end = start;
        while (end < limit && layout.Characters[end] is { Icon: null } character && character.Style == style)
            end++;

        var glyphs = new ushort[end - start];
        var places = new float[end - start];
        for (var i = start; i < end; i++)
        {
            glyphs[i - start] = font.GlyphOf(layout.Characters[i].Value);
            places[i - start] = pen.X * _magnification;
            pen.X += layout.AdvanceOf(i);
        }

        var baseline = pen.Y * _magnification;
        builder.AddHorizontalRun(glyphs, font.AtSize(style.Size * _magnification), places, baseline);
        _runs.Add(new Run(builder.Build()!, style, baseline));
        return end;
    }

    private void Paint(SKCanvas canvas, SKRect shown, Color color, FontMaterial? material)
    {
        for (var coat = Coat.Shadow; coat <= Coat.Face; coat++)
        {
            foreach (var run in _runs)
            {
                var size = run.Style.Size * _magnification;
                if (run.Baseline + size > shown.Top && run.Baseline - 2 * size < shown.Bottom)
                    Paint(canvas, run, coat, color, run.Style.Material ?? material);
            }
        }
    }

    /// <summary>
    /// Draws the text turned as a picture of itself upright, at the scale of the screen. The glyphs of a turned text are
    /// shaped anew for every angle, which a text that sways with its scene would do in every frame.
    /// </summary>
    private bool TryDrawUpright(SKCanvas canvas, Color color, FontMaterial? material)
    {
        // The lengths of a turning matrix's columns wobble in their last bits, which would make the picture anew.
        var matrix = canvas.TotalMatrix.ToMatrix();
        var scale =
            Vector2.Round(
                new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length())
                    * ScaleSteps
            ) / ScaleSteps;
        var area = Bounds(material);
        var pixels = new Vector2Int(
            (int)MathF.Ceiling(area.Width * scale.X) + 2,
            (int)MathF.Ceiling(area.Height * scale.Y) + 2
        );
        if (area.IsEmpty || pixels.X > LargestTurnedPicture || pixels.Y > LargestTurnedPicture)
            return false;

        if (_upright is null || _uprightFor != (color, material, scale))
        {
            _upright?.Dispose();
            _upright = Picture(canvas.Context, pixels, area, scale, color, material);
            _uprightFor = (color, material, scale);
        }

        // The picture has a pixel of margin all round.
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(1 / scale.X, 1 / scale.Y);
        canvas.DrawImage(_upright, -1, -1, Smooth);
        return true;
    }

    private SKImage Picture(
        GRRecordingContext? card,
        Vector2Int pixels,
        SKRect area,
        Vector2 scale,
        Color color,
        FontMaterial? material
    )
    {
        var info = new SKImageInfo(pixels.X, pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: true, info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(1, 1);
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-area.Left, -area.Top);
        Paint(canvas, area, color, material);
        return surface.Snapshot();
    }

    // Where the text may cover, with its outlines and shadows.
    private SKRect Bounds(FontMaterial? material)
    {
        var area = SKRect.Empty;
        foreach (var run in _runs)
        {
            var finish = run.Style.Material ?? material;
            var size = run.Style.Size * _magnification;
            var reach = finish is null ? 0 : (finish.OutlineWidth + finish.ShadowOffset.Length()) * size;
            var glyphs = run.Glyphs.Bounds;
            glyphs.Inflate(reach + 1, reach + 1);
            area = area.IsEmpty ? glyphs : SKRect.Union(area, glyphs);
        }

        return area;
    }

    private void Paint(SKCanvas canvas, Run run, Coat coat, Color color, FontMaterial? material)
    {
        var paint = coat switch
        {
            Coat.Shadow when material is not null => material.ShadowColor,
            Coat.Outline when material is { OutlineWidth: > 0 } => material.OutlineColor,
            Coat.Face => (run.Style.Color ?? color.WithAlpha(1)) * (material?.Tint ?? Color.White),
            _ => Color.Clear,
        };
        if (paint.A <= 0)
            return;

        var size = run.Style.Size * _magnification;
        var outline = coat == Coat.Face ? 0 : material!.OutlineWidth * size;
        var offset = coat == Coat.Shadow ? material!.ShadowOffset * size : Vector2.Zero;
        _paint.ColorF = paint.WithAlpha(paint.A * color.A).ToSkia();
        _paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = 2 * outline;
        canvas.DrawText(run.Glyphs, offset.X, -offset.Y, _paint);
    }

    private readonly record struct Run(SKTextBlob Glyphs, TextStyle Style, float Baseline);
}
