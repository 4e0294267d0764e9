using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A laid-out text in a form that is quick to draw, hanging from the origin.</summary>
internal sealed class Lettering : IDisposable
{
    // A label in the world has a size like 0.3, at which glyph outlines lose their precision.
    private const float GlyphSize = 32;

    // Pictures among letters are as high as the text's size, and centred on its capitals.
    private const float IconDrop = 0.15f;

    private readonly List<Run> _runs = [];
    private readonly List<(Sprite Sprite, Rect Place)> _icons = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private float _magnification;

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
        var shown = canvas.LocalClipBounds;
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

    public void Dispose()
    {
        Clear();
        _paint.Dispose();
    }

    private void Clear()
    {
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
