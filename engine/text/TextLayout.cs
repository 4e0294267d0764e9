namespace Orvo.Engine;

/// <summary>Measures characters and breaks them into lines. Lengths are in the units of their sizes.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line, in sizes of its text.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>How far below a line's top its letters stand; this centres capitals in the line.</summary>
    public const float Baseline = 0.95f;

    /// <summary>Keeps a text that is given exactly its own size from overflowing by a rounding error.</summary>
    public const float Tolerance = 1.0001f;

    // French sets a space before these and after an opening guillemet, but never breaks there.
    private const string ClosingMarks = ":;!?»%";

    private readonly List<float> _advances = [];
    private float _emptyLineSize;
    private float _lineSpacing;

    public List<TextCharacter> Characters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Whether the last wrap had to cut a word that was wider than a line.</summary>
    public bool HasCutWord { get; private set; }

    public float AdvanceOf(int index) => _advances[index];

    /// <summary>The distance from the top of a line to the top of the next.</summary>
    public float PitchOf(TextLine line) => line.Size * LineHeight * _lineSpacing;

    /// <summary>Takes the widths of the current characters.</summary>
    public void Measure(Font font, float size, float letterSpacing, float lineSpacing)
    {
        _emptyLineSize = size;
        _lineSpacing = lineSpacing;
        _advances.Clear();
        foreach (var (value, style, icon) in Characters)
        {
            var ems = icon is null ? font.AdvanceOf(value) : icon.Size.X / icon.Size.Y;
            _advances.Add((ems + letterSpacing) * style.Size);
        }
    }

    public void Wrap(float maxWidth)
    {
        Lines.Clear();
        Width = Height = 0;
        HasCutWord = false;
        for (var start = 0; start < Characters.Count; )
        {
            var next = FindNextLine(start, maxWidth * Tolerance);
            AddLine(start, next);
            start = next;
        }

        if (Lines.Count > 0)
            Height += Lines[^1].Size * LineHeight - PitchOf(Lines[^1]);
    }

    private int FindNextLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < Characters.Count; i++)
        {
            var value = Characters[i].Value;
            if (value == '\n')
                return i + 1;

            if (i > start && CanBreakBefore(i))
                lastBreak = i;

            width += _advances[i];
            if (width <= maxWidth || value == ' ' || i == start)
                continue;

            HasCutWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return Characters.Count;
    }

    private bool CanBreakBefore(int index)
    {
        var value = Characters[index].Value;
        if (value == ' ' || ClosingMarks.Contains(value))
            return false;

        var twoBack = index > 1 ? Characters[index - 2].Value : ' ';
        return Characters[index - 1].Value switch
        {
            ' ' => twoBack != '«',
            '-' => char.IsLetter(twoBack),
            _ => false,
        };
    }

    private void AddLine(int start, int end)
    {
        while (end > start && Characters[end - 1].Value is ' ' or '\n')
            end--;

        var width = 0f;
        var size = end > start ? 0 : _emptyLineSize;
        for (var i = start; i < end; i++)
        {
            width += _advances[i];
            size = MathF.Max(size, Characters[i].Style.Size);
        }

        var line = new TextLine(start, end, width, size);
        Lines.Add(line);
        Width = MathF.Max(Width, width);
        Height += PitchOf(line);
    }
}
