/*
 * Keeps every text in one table, held by Services, that all callers share. Loading takes the
 * languages from the CSV header, then stores each valid row by its key: character, delay,
 * expression, and one text per language. Lookups go through Find and give null, an empty string,
 * zero or Speaker.None for an unknown key. SetLanguage moves the index and refreshes the labels;
 * loading alone does neither, so a caller that replaces the table follows it with SetLanguage or
 * RefreshLanguage.
 */
using System.Globalization;
using System.Text;

namespace Orvo.Framework;

/// <summary>The game's texts by key and language, and who speaks each line.</summary>
public static class LocalizationManager
{
    public const string FileName = "Localization.csv";

    private const int KeyIndex = 0;
    private const int CharacterIndex = 1;
    private const int DelayIndex = 2;
    private const int ExpressionIndex = 3;
    private const int LanguageMinIndex = 4;

    public static int CurrentLanguageIndex => Current.LanguageIndex;
    /// <summary>
    /// Falls back to "None" before a table is loaded, and when a new table has fewer languages than
    /// the index kept from the old one.
    /// </summary>
    public static string CurrentLanguage => Current.Languages.ElementAtOrDefault(CurrentLanguageIndex) ?? "None";
    public static int NumberOfLanguages => Current.Languages.Length;

    private static Table Current => Services.Get<Table>();

    public static void LoadLocalizationFile()
    {
        Log.Info($"File path : content/{FileName}");
        if (Content.Exists(FileName))
        {
            using var stream = Content.Open(FileName);
            LoadLocalizationFile(stream);
            Log.Info("File loaded");
        }
        else
        {
            Log.Info("Cannot find localization file");
            // Ready here means that loading was attempted, not that there are texts.
            // LocalizationConfig then does not try again, and labels show their keys.
            Current.IsReady = true;
        }
    }

    public static void LoadLocalizationFile(Stream stream)
    {
        using var reader = new CsvReader(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        LoadFromCSVStream(reader);
        Current.IsReady = true;
    }

    /// <summary>Replaces the table. Rows that are malformed, or repeat a key, are skipped.</summary>
    public static void LoadFromCSVStream(CsvReader reader)
    {
        reader.TrimColumns = false;
        reader.ReadNextRecord();
        // The header must be read before the rows, because ReadRow cuts each row to this number of
        // languages. A header of six fields gives two languages, from columns 4 and 5.
        Current.Languages = [.. reader.Fields?.Skip(LanguageMinIndex) ?? []];
        Current.Rows.Clear();
        while (reader.ReadNextRecord())
        {
            // A row needs a key that is not empty and at least a character column. TryAdd keeps
            // the first row of a repeated key.
            if (reader.Fields is [{ Length: > 0 }, _, ..] fields && ReadRow(fields) is { } row)
                Current.Rows.TryAdd(fields[KeyIndex], row);
        }
    }

    public static bool GetIsReady() => Current.IsReady;

    public static string GetCurrentLanguageName() => CurrentLanguage;

    public static bool Exists(string? key) => Find(key) is not null;

    public static string? GetLocalizedText(string? key) => GetLocalizedText(key, CurrentLanguageIndex);

    /// <summary>
    /// An index out of range, or a row that is shorter than the header, gives null. An empty cell
    /// gives an empty string, which Localizer shows instead of the key.
    /// </summary>
    public static string? GetLocalizedText(string? key, int languageIdx) =>
        Find(key)?.Texts.ElementAtOrDefault(languageIdx);

    public static LangData? GetLangData(string? key) => Find(key)?.Data;

    public static Speaker GetSpeaker(string? key) =>
        EnumHelpers.TryParse(GetSpeakerName(key), ignoreCase: true, out Speaker speaker) ? speaker : Speaker.None;

    public static string GetSpeakerName(string? key) => GetLangData(key)?.CharacterName ?? "";

    public static float GetSpeechDelay(string? key) => GetLangData(key)?.DelayAtEnd ?? 0;

    public static string GetExpressionName(string? key) => GetLangData(key)?.Expression ?? "";

    public static bool SetLanguage(int idx)
    {
        // Without a table the count is zero, so each index is refused and the current one stays.
        if (idx < 0 || idx >= NumberOfLanguages)
            return false;

        Current.LanguageIndex = idx;
        RefreshLanguage();
        return true;
    }

    /// <summary>Refreshes every localized label of the active scene, then tells the state machines.</summary>
    public static void RefreshLanguage()
    {
        foreach (var localizer in Tools.FindObjectOfTypeIncludeInactivated<Localizer>())
            localizer.Refresh();
        // Sent last, so that a state machine that reads a label finds the new text.
        StateMachine.Broadcast("EVT_RefreshLanguage");
    }

    private static Row? Find(string? key) => key is null ? null : Current.Rows.GetValueOrDefault(key);

    private static Row? ReadRow(List<string> fields)
    {
        string[] texts =
        [
            .. fields
                .Skip(LanguageMinIndex)
                .Take(NumberOfLanguages)
                .Select(text => text.Replace("\\n", Environment.NewLine)),
        ];
        // With no character the row is plain text: its delay and expression are not even checked.
        if (fields[CharacterIndex].Length == 0)
            return new Row(texts, null);

        // The count is tested first, as it makes the delay and expression columns readable. An
        // empty delay becomes 0, while "abc" gives null and drops the whole row, texts included.
        return fields.Count > ExpressionIndex && TryReadDelay(fields[DelayIndex], out var delay)
            ? new Row(texts, new LangData(fields[CharacterIndex], delay, fields[ExpressionIndex]))
            : null;
    }

    // Named values such as "NaN" or "Infinity", and numbers too large for a float, are no delay: a timer would never end.
    private static bool TryReadDelay(string text, out float delay) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out delay) && float.IsFinite(delay)
        || text.Length == 0;

    /// <summary>Who speaks a line, how many seconds to wait after it, and which face to show.</summary>
    public sealed record LangData(string CharacterName, float DelayAtEnd, string Expression);

    private sealed record Row(string[] Texts, LangData? Data);

    private sealed class Table
    {
        public Dictionary<string, Row> Rows { get; } = [];
        public string[] Languages { get; set; } = [];
        public int LanguageIndex { get; set; }
        public bool IsReady { get; set; }
    }
}
