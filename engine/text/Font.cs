using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A typeface from <c>fonts/</c>.</summary>
public sealed class Font : IMediaAsset<Font>
{
    private const float MeasuringSize = 1000;

    // Outlines and shadows close the narrow spaces of a display face.
    private const float NarrowestSpace = 0.23f;

    private readonly SKFont _face;
    private readonly Dictionary<char, (ushort Id, float Advance)> _glyphs = [];

    private Font(string name, SKTypeface typeface)
    {
        Name = name;
        _face = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
        };
    }

    public string Name { get; }

    public static string? Locate(string name) => Content.Locate("fonts", name, ".ttf");

    public static Font Load(string name, string path)
    {
        using var data = SKData.CreateCopy(Content.ReadBytes(path));
        return new Font(name, SKTypeface.FromData(data) ?? throw new InvalidDataException("it is not a font"));
    }

    /// <summary>How far a character moves the pen, in sizes of the text.</summary>
    internal float AdvanceOf(char character) => Glyph(character).Advance;

    internal ushort GlyphOf(char character) => Glyph(character).Id;

    /// <summary>The face at a size, which it keeps until the next call.</summary>
    internal SKFont AtSize(float size)
    {
        _face.Size = size;
        return _face;
    }

    private (ushort Id, float Advance) Glyph(char character)
    {
        if (_glyphs.TryGetValue(character, out var glyph))
            return glyph;

        var isSpace = char.IsWhiteSpace(character);
        ReadOnlySpan<ushort> id = [_face.GetGlyph(isSpace ? ' ' : character)];
        var advance = AtSize(MeasuringSize).MeasureText(id) / MeasuringSize;
        return _glyphs[character] = (id[0], isSpace ? Math.Max(advance, NarrowestSpace) : advance);
    }
}
