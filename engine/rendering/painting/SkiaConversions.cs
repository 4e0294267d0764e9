/*
 * Converts colours, rectangles and matrices between the engine's types and SkiaSharp's.
 */
using SkiaSharp;

namespace Orvo.Engine;

internal static class SkiaConversions
{
    /// <summary>
    /// Only alpha is clamped; red, green and blue outside 0 to 1 pass through.
    /// </summary>
    public static SKColorF ToSkia(this Color color) => new(color.R, color.G, color.B, Maths.Clamp01(color.A));

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia lists its matrix row by row, so M21 lands in SkewX.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 ToMatrix(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
}
