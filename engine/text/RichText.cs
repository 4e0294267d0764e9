/*
 * Turns tagged text into the character list given to the constructor, which TextLabel shares with
 * its TextLayout for measuring and wrapping. Read walks the text once, while TryTag pushes or pops
 * one of three stacks, and each character takes the Style on top of them at that moment. Tags of
 * different kinds may therefore overlap without closing in order.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>
/// Reads a text with the tags <c>size</c>, <c>color</c>, <c>material</c> and <c>sprite</c>. Whatever only looks like a
/// tag is shown as it is written.
/// </summary>
internal sealed class RichText(List<TextCharacter> characters)
{
    private const char IconStandIn = '\uFFFC';

    private readonly Stack<float> _sizes = [];
    private readonly Stack<Color?> _colors = [];
    private readonly Stack<FontMaterial?> _materials = [];
    private Sprite?[] _icons = [];
    private float _baseSize;

    private TextStyle Style => new(Top(_sizes, _baseSize), Top(_colors, null), Top(_materials, null));

    /// <summary>Replaces the characters by those of a text.</summary>
    public void Read(ReadOnlySpan<char> text, float size, Sprite?[] icons)
    {
        (_baseSize, _icons) = (size, icons);
        characters.Clear();
        _sizes.Clear();
        _colors.Clear();
        _materials.Clear();
        for (; !text.IsEmpty; text = text[1..])
        {
            // For "<size=12>A", end is 8 and the tag is "size=12"; the text is cut to start at
            // '>', which the loop's own step then skips. A refused tag adds only its '<', and
            // reading goes on right behind it.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryTag(text[1..end]))
                text = text[end..];
            else if (text[0] != '\r')
                characters.Add(new TextCharacter(text[0], Style));
        }
    }

    private static T Top<T>(Stack<T> stack, T fallback) => stack.TryPeek(out var top) ? top : fallback;

    private static bool Open<T>(Stack<T> stack, T value)
    {
        stack.Push(value);
        return true;
    }

    private static bool Close<T>(Stack<T> stack)
    {
        // A closing tag with nothing open still counts as read, so it is not shown.
        stack.TryPop(out _);
        return true;
    }

    private bool TryTag(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        // Without '=', equals is -1 and value is the whole tag, which the closing tags ignore.
        var value = tag[(equals + 1)..].Trim('"');
        return (equals < 0 ? tag : tag[..(equals + 1)]) switch
        {
            "size=" => float.TryParse(value, CultureInfo.InvariantCulture, out var size)
                && size > 0
                && Open(_sizes, size),
            "color=" => Color.TryParse(value, out var color) && Open(_colors, color),
            "material=" => Open(_materials, Assets.LoadData<FontMaterial>(value.ToString())),
            "sprite=" => TryIcon(value),
            "/size" => Close(_sizes),
            "/color" => Close(_colors),
            "/material" => Close(_materials),
            _ => false,
        };
    }

    private bool TryIcon(ReadOnlySpan<char> number)
    {
        // An index outside the array or at an empty slot also refuses the tag, so it stays visible
        // as text.
        if (
            !int.TryParse(number, CultureInfo.InvariantCulture, out var index)
            || _icons.ElementAtOrDefault(index) is not { } icon
        )
            return false;

        // The icon counts as one character, so it takes one step of VisibleCharacters.
        characters.Add(new TextCharacter(IconStandIn, Style, icon));
        return true;
    }
}
