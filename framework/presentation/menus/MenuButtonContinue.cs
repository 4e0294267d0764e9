using System.Globalization;

namespace Orvo.Framework;

/// <summary>Writes the title of the chapter reached on the button that continues the game.</summary>
public sealed class MenuButtonContinue : Component
{
    private const int EndingChapter = 6;

    [Serialized]
    private TextLabel _continueText = null!;

    [Serialized, TextKey]
    private string _continueTextId = "TextContinue";

    [Serialized]
    private float _chapterTextSize = 20;

    /// <summary>Shows a chapter, counted from 0.</summary>
    public void SetChapter(int numChapter)
    {
        var action = LocalizationManager.GetLocalizedText(_continueTextId);
        var title = LocalizationManager.GetLocalizedText(
            numChapter == EndingChapter ? "ChapterEndTitle" : $"Chapter{numChapter + 1:00}"
        );
        _continueText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n<size={1}>({2})</size>",
            action,
            _chapterTextSize,
            title
        );
    }
}
