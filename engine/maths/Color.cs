/*
 * Holds a colour as four floats that nothing here clamps, so products and interpolations may leave
 * the range 0 to 1. `Read` sends a scalar to `TryParse`, which packs the hex digits into one
 * 32-bit number and splits it into bytes for `FromBytes`; any other node is read as a list of
 * floats.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>A colour with channels from 0 to 1. In data: <c>"#rrggbb"</c>, <c>"#rrggbbaa"</c> or a list of channels.</summary>
public record struct Color(float R, float G, float B, float A = 1) : IReadable<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// All four channels are 0, because `default` bypasses the constructor and its alpha of 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The factor scales alpha as well, so halving a colour also halves its opacity.
    /// </summary>
    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    /// <summary>The colour a share of the way from one to another; the share is not clamped.</summary>
    public static Color Lerp(Color from, Color to, float share) =>
        new(
            float.Lerp(from.R, to.R, share),
            float.Lerp(from.G, to.G, share),
            float.Lerp(from.B, to.B, share),
            float.Lerp(from.A, to.A, share)
        );

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        // This style admits no sign, spaces or `0x` prefix, and eight hex digits just fill a
        // `uint`, so it cannot overflow.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Six digits are moved up a byte to make room for full alpha: `#f6b042` becomes
        // 0xF6B042FF, which gives red 246, green 176, blue 66 and alpha 255.
        var rgba = digits.Length == 6 ? bits << 8 | 0xFF : bits;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public static Color Read(DataNode node, DataReader reader)
    {
        if (node.IsScalar)
            return TryParse(node.Text, out var color) ? color : throw node.Fault("expected a colour like \"#f6b042\"");

        // List channels are taken as they are, not divided by 255.
        return node.AsFloats() switch
        {
            [var r, var g, var b] => new(r, g, b),
            [var r, var g, var b, var a] => new(r, g, b, a),
            _ => throw node.Fault("expected [r, g, b] or [r, g, b, a]"),
        };
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
}
