/*
 * Checks how TextLabel breaks, measures, counts, shrinks and draws its text. The layout tests open
 * a lone label through Open and read its measures without stepping a frame. The drawing tests add
 * a camera and compare single pixels, working out where a letter must lie from the label's own
 * RenderedWidth.
 */
namespace Orvo.Tests.Engine;

public sealed class TextLabelTests
{
    /// <summary>
    /// Height of one line at the font size of 20 that Open sets.
    /// </summary>
    private const float LineHeight = 24;

    /// <summary>
    /// A carriage return with its line feed is one break, so the third text has an empty line in
    /// the middle. A word wider than the label is broken inside. A line at size 40 is as high as
    /// two at 20, which makes 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one two three four five", 2)]
    [InlineData("one\r\n\ntwo", 3)]
    [InlineData("wwwwwwwwwwww", 2)]
    [InlineData("one\n<size=40>two</size>", 3)]
    public void WrapsAtItsWidth(string text, int lines)
    {
        using var game = Open("size: [140, 0]");
        var label = game.Get<TextLabel>("Label");
        label.Text = text;

        Assert.Equal(lines * LineHeight, label.PreferredHeight, 0.01);
        Assert.InRange(label.RenderedWidth, 1, 140);
    }

    [Fact]
    public void KeepsFrenchPunctuationWithItsWord()
    {
        using var game = Open("size: [0, 0]");
        var label = game.Get<TextLabel>("Label");
        label.Text = "fermeture !";
        var lastWord = label.PreferredWidth;
        label.Text = "La fermeture";
        // The label is now exactly as wide as these two words, so anything added must wrap.
        label.RectTransform.SizeDelta = new Vector2(label.PreferredWidth, 0);
        Assert.Equal(LineHeight, label.PreferredHeight, 0.01);

        label.Text = "La fermeture !";
        // A break at the last space would leave the mark alone on its line. The widest line must
        // instead be the word together with its mark.
        Assert.Equal(lastWord, label.RenderedWidth, 0.01);
    }

    /// <summary>
    /// Known tags count for nothing and a sprite for one. In the last text the tag b is unknown and
    /// there is no sprite 7, so all 20 characters stay as text.
    /// </summary>
    [Theory]
    [InlineData("a<size=30>b</size><color=#ff0000>c</color>", 3)]
    [InlineData("<material=red>12</material><sprite=0>", 3)]
    [InlineData("1 < 2 <b> <sprite=7>", 20)]
    public void CountsCharactersWithoutTags(string text, int count)
    {
        using var game = Open("size: [400, 0]", "sprites: [ui/sparkle]");
        var label = game.Get<TextLabel>("Label");
        label.Text = text;

        Assert.Equal(count, label.CharacterCount);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(18, true)]
    public void ShrinksToFitButNoFurtherThanItMay(int minFontSize, bool overflows)
    {
        // The box has room for one line of 24, so the text has to shrink from 20 to fit. At 8 it
        // may shrink enough, at 18 it may not.
        using var game = Open("size: [100, 26]", $"text: Nouvelle visite, minFontSize: {minFontSize}");

        Assert.Equal(overflows, game.Get<TextLabel>("Label").Overflows);
    }

    [Fact]
    public void DrawsOnlyTheVisibleCharactersInTheWorld()
    {
        using var game = TestGame.With(
            """
            - name: Camera
              components: [Camera: { background: "#000000" }]
            - name: Label
              components: [TextLabel: { text: "I<color=#ff0000>I</color>", fontSize: 4 }]
            """
        );
        var label = game.Get<TextLabel>("Label");
        // The two letters lie side by side around the centre, so the middle of each is a quarter
        // of the width away, at 100 pixels to the unit.
        var stem = (int)(label.RenderedWidth * 100 / 4);
        game.AssertPixels((640 - stem, 360, "#ffffff"), (640, 360, "#000000"), (640 + stem, 360, "#ff0000"));

        label.VisibleCharacters = 1;
        // The hidden letter keeps its room, so the first one does not move to the centre.
        game.AssertPixels((640 - stem, 360, "#ffffff"), (640 + stem, 360, "#000000"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(-150)]
    public void DrawsATurnedTextWhereItsLettersTurnTo(float degrees)
    {
        using var game = TestGame.With(
            $$"""
            - name: Camera
              components: [Camera: { background: "#000000" }]
            - name: Label
              rotation: {{degrees}}
              components: [TextLabel: { text: "I<color=#ff0000>I</color>", fontSize: 4 }]
            """
        );
        var label = game.Get<TextLabel>("Label");
        var stem = label.RenderedWidth * 100 / 4;
        var turn = degrees * MathF.PI / 180;
        // Rounding comes after the turn, so that the error stays within half a pixel. At 90
        // degrees x is 0 and the red letter lies straight above the white one.
        var (x, y) = ((int)MathF.Round(stem * MathF.Cos(turn)), (int)MathF.Round(stem * MathF.Sin(turn)));
        game.AssertPixels((640 - x, 360 - y, "#ffffff"), (640, 360, "#000000"), (640 + x, 360 + y, "#ff0000"));

        label.VisibleCharacters = 1;
        game.AssertPixels((640 - x, 360 - y, "#ffffff"), (640 + x, 360 + y, "#000000"));
        label.Color = new Color(0, 1, 0);
        game.AssertPixels((640 - x, 360 - y, "#00ff00"));
    }

    private static TestGame Open(string rect, string fields = "") =>
        TestGame.With(
            $$"""
            - name: Label
              rect: { {{rect}} }
              components: [TextLabel: { fontSize: 20, {{fields}} }]
            """
        );
}
