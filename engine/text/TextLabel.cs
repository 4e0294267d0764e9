using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine;

/// <summary>
/// Shows a text, in a canvas or in the world. It wraps at the width of its rectangle, if it has one, and can shrink to
/// fit it. Sizes are in the object's own units, and every measure is up to date whenever it is read.
/// </summary>
public sealed class TextLabel : Graphic
{
    public const int AllCharacters = -1;

    private const string DefaultFont = "body";
    private const float ShrinkStep = 0.96f;
    private const string StandInLetter = "I";

    [Serialized]
    private string _text = "";

    [Serialized]
    private Font? _font;

    [Serialized]
    private float _fontSize = 24;

    [Serialized]
    private float _minFontSize = float.PositiveInfinity;

    [Serialized]
    private FontMaterial? _fontMaterial;

    [Serialized]
    private TextAlignment _alignment = TextAlignment.Center;

    [Serialized]
    private float _lineSpacing = 1;

    [Serialized]
    private float _letterSpacing;

    [Serialized]
    private Sprite?[] _sprites = [];

    private readonly TextLayout _layout = new();
    private readonly RichText _richText;
    private Lettering? _lettering;
    private (string? Text, float Size, Vector2 Room) _laidOut;
    private int? _lettered;
    private float _unwrappedWidth;
    private float _shrink = 1;

    public TextLabel()
        : base(catchesPointer: false) => _richText = new RichText(_layout.Characters);

    /// <summary>The text with its tags. Setting null empties it.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value;
    }

    public FontMaterial? FontMaterial
    {
        get => _fontMaterial;
        set => _fontMaterial = value;
    }

    /// <summary>How many characters are shown, from the first. The hidden ones keep their room.</summary>
    public int VisibleCharacters { get; set; } = AllCharacters;

    /// <summary>The number of characters, without the tags.</summary>
    public int CharacterCount => Layout.Characters.Count;

    /// <summary>The width that the text needs in order not to wrap.</summary>
    public float PreferredWidth => CharacterCount > 0 ? _unwrappedWidth : 0;

    /// <summary>The width of the longest line as it is shown.</summary>
    public float RenderedWidth => Layout.Width * _shrink;

    /// <summary>The height of the lines as they are shown.</summary>
    public float PreferredHeight => Layout.Height * _shrink;

    /// <summary>Whether the text is too high for its rectangle, or has a word too long for it.</summary>
    public bool Overflows => !Fits(Layout, _shrink);

    public bool IsInWorld => Canvas is null;

    internal override Rect LocalBounds
    {
        get
        {
            var size = new Vector2(RenderedWidth, PreferredHeight);
            return new Rect(LocalRect.Min + (LocalRect.Size - size) * Anchor, size);
        }
    }

    private Font Font =>
        _font ??= Assets.Load<Font>(DefaultFont) ?? throw new FileNotFoundException("The default font is missing.");

    private Vector2 Anchor => new((int)_alignment % 3 / 2f, 1 - (int)_alignment / 3 / 2f);

    private TextLayout Layout
    {
        get
        {
            var wanted = (_text, _fontSize, LocalRect.Size);
            if (_laidOut != wanted)
                LayOut();
            _laidOut = wanted;
            return _layout;
        }
    }

    internal override void Paint(Painter painter, Color color)
    {
        if (CharacterCount == 0 || _fontSize <= 0)
            return;

        var count = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        _lettering ??= new Lettering();
        if (_lettered != count)
            _lettering.Set(_layout, Font, _fontSize, Anchor.X, count);
        _lettered = count;
        Paint(painter, _lettering, LocalBounds, color);
    }

    /// <summary>A label with no letters yet, such as one that takes them as it starts, is rehearsed with one.</summary>
    internal override void Rehearse(Painter painter, Color color)
    {
        if (CharacterCount > 0 || _fontSize <= 0)
        {
            Paint(painter, color);
            return;
        }

        var layout = new TextLayout();
        new RichText(layout.Characters).Read(StandInLetter, _fontSize, []);
        layout.Measure(Font, _fontSize, _letterSpacing, _lineSpacing);
        layout.Wrap(float.PositiveInfinity);
        using var lettering = new Lettering();
        lettering.Set(layout, Font, _fontSize, Anchor.X, int.MaxValue);
        var size = new Vector2(layout.Width, layout.Height);
        Paint(painter, lettering, new Rect(LocalRect.Min + (LocalRect.Size - size) * Anchor, size), color);
    }

    private void Paint(Painter painter, Lettering lettering, Rect bounds, Color color)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(bounds.X, bounds.Max.Y);
        painter.Canvas.Scale(_shrink);
        lettering.Draw(painter, color, _fontMaterial);
        painter.Canvas.Restore();
    }

    protected override void OnDestroy()
    {
        _lettering?.Dispose();
        base.OnDestroy();
    }

    private void LayOut()
    {
        _lettered = null;
        _richText.Read(_text, _fontSize, _sprites);
        _layout.Measure(Font, _fontSize, _letterSpacing, _lineSpacing);
        _layout.Wrap(float.PositiveInfinity);
        _unwrappedWidth = _layout.Width;
        _shrink = 1;

        var width = LocalRect.Width > 0 ? LocalRect.Width : float.PositiveInfinity;
        _layout.Wrap(width);
        while (!Fits(_layout, _shrink) && _fontSize * _shrink * ShrinkStep > Math.Max(_minFontSize, 0))
        {
            _shrink *= ShrinkStep;
            _layout.Wrap(width / _shrink);
        }
    }

    private bool Fits(TextLayout layout, float shrink) =>
        !layout.HasCutWord
        && (LocalRect.Height <= 0 || layout.Height * shrink <= LocalRect.Height * TextLayout.Tolerance);
}
