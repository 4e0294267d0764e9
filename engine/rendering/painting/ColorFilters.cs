/*
 * Turns a recolouring into a Skia colour filter through a dictionary that owns the filters, so a
 * painter asking again with equal colours gets the same object.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Keeps the filters of recent recolourings, so that a steady colour allocates nothing.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 1024;

    private readonly Dictionary<Recolouring, SKColorFilter> _filters = [];

    /// <summary>The filter for everything but the tint's alpha; null if that changes nothing.</summary>
    public SKColorFilter? For(Recolouring recolouring)
    {
        // The painter puts alpha in the paint's colour, so a tint fading from 0.7 to 0.2 keeps one
        // key.
        var key = recolouring with { Tint = recolouring.Tint.WithAlpha(1) };
        if (key == Color.White)
            return null;
        if (_filters.TryGetValue(key, out var known))
            return known;
        // The 1025th key first disposes all 1024 filters, even those already handed out, so a
        // caller must not keep one across calls.
        if (_filters.Count == Capacity)
            Dispose();
        return _filters[key] = Create(key);
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }

    private static SKColorFilter Create(Recolouring recolouring)
    {
        if (recolouring.IsOnlyTint)
            return SKColorFilter.CreateBlendMode((SKColor)recolouring.Tint.ToSkia(), SKBlendMode.Modulate);

        // Each column of the matrix becomes a row for Skia, with M41 to M43 as added offsets; the
        // last row keeps alpha.
        var m = recolouring.Matrix;
        // csharpier-ignore
        ReadOnlySpan<float> rows =
        [
            m.M11, m.M21, m.M31, 0, m.M41,
            m.M12, m.M22, m.M32, 0, m.M42,
            m.M13, m.M23, m.M33, 0, m.M43,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(rows);
    }
}
