/*
 * Draws a list of points as separate round-capped segments, all in one colour and width. Points
 * are in local space, and LocalBounds encloses them for the culling done by Renderer.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws straight lines with round ends from point to point, in the object's own space.</summary>
public sealed class LineRenderer : Renderer
{
    [Serialized]
    private List<Vector2> _points = [];

    [Serialized]
    private float _width = 0.04f;

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private bool _closed;

    public List<Vector2> Points => _points;

    public float Width
    {
        get => _width;
        set => _width = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    internal override Rect LocalBounds
    {
        get
        {
            // Starting from the first point keeps the origin out of the bounds; an empty list
            // gives a square of side _width around the origin.
            var (min, max) = _points is [var first, ..] ? (first, first) : default;
            foreach (var point in _points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.Between(min - new Vector2(_width / 2), max + new Vector2(_width / 2));
        }
    }

    internal override void Draw(Painter painter)
    {
        var paint = painter.PaintWith(_color);
        (paint.StrokeWidth, paint.StrokeCap) = (_width, SKStrokeCap.Round);
        // A closed line starts at 0 to join the last point to the first: three points give three
        // segments, or two when open.
        for (var i = _closed ? 0 : 1; i < _points.Count; i++)
        {
            var (from, to) = (i == 0 ? _points[^1] : _points[i - 1], _points[i]);
            painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        }
    }
}
