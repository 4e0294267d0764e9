/*
 * Checks how the localization table is read, how a language is chosen, and how the CSV reader
 * splits a line. The constructor loads Table through LocalizationManager, which is static and
 * takes the file from the running game's content, so the game field has to be set up first. Field
 * initializers run before the constructor body, which guarantees that order.
 */
namespace Orvo.Tests.Framework;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Language texts start at the fifth column. Four quotes delimit the literal because the Song
    /// row contains three in a row.
    /// </summary>
    private const string Table = """"
        Key,Speaker,Delay,Expression,English,French
        // Comment,,,,no,non

        Song,zuzu,1.5,Glad,"Well, ""well""",Eh\nbien
        Song,,,,second,deuxième
        Stranger,Nobody,,,hello
        Broken,Narrator,soon,,lost,perdu
        Endless,Narrator,Infinity,,lost
        Backward,Narrator,-Infinity,,lost
        Undefined,Narrator,NaN,,lost
        Overflowing,Narrator,1e39,,lost
        Late,Narrator, -2.5e1 ,,ok
        Short,Narrator
        Bare,,
        Alone
        """";

    private readonly TestGame _game = TestGame.With(
        "- { name: Listener, components: [StateMachine] }",
        new HeadlessHost { Content = { ["Localization.csv"] = "\uFEFF" + Table } }
    );

    public LocalizationTests() => LocalizationManager.LoadLocalizationFile();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RowsCarryTextsAndSpeakersAndMalformedOnesAreSkipped()
    {
        // Song occurs twice, and the first row wins.
        Assert.Equal("Well, \"well\"", LocalizationManager.GetLocalizedText("Song"));
        Assert.Equal(new("zuzu", 1.5f, "Glad"), LocalizationManager.GetLangData("Song"));
        Assert.Equal(Speaker.Zuzu, LocalizationManager.GetSpeaker("Song"));
        Assert.Equal(Speaker.None, LocalizationManager.GetSpeaker("Stranger"));
        Assert.Null(LocalizationManager.GetLocalizedText("Stranger", 1));
        Assert.Equal(-25, LocalizationManager.GetSpeechDelay("Late"));
        // Rows are dropped for a delay that is no finite float (1e39 exceeds the float range) or
        // for having fewer than three fields. "Bare,," has exactly three, so its key exists
        // without any text.
        string[] keys =
        [
            "// Comment",
            "Broken",
            "Endless",
            "Backward",
            "Undefined",
            "Overflowing",
            "Short",
            "Bare",
            "Alone",
        ];
        Assert.Equal(["Bare"], keys.Where(LocalizationManager.Exists));
    }

    [Fact]
    public void OnlyALanguageOfTheTableCanBeChosenAndMachinesAreTold()
    {
        var events = _game.RecordEvents("Listener");

        // Two languages leave 0 and 1 as valid indexes. The refused calls send no event, hence the
        // single one below.
        Assert.False(LocalizationManager.SetLanguage(2) || LocalizationManager.SetLanguage(-1));
        Assert.True(LocalizationManager.SetLanguage(1));

        Assert.Equal("French", LocalizationManager.CurrentLanguage);
        Assert.Equal($"Eh{Environment.NewLine}bien", LocalizationManager.GetLocalizedText("Song"));
        Assert.Equal(["EVT_RefreshLanguage"], events);
    }

    /// <summary>
    /// A quote opens a quoted field only as its first character: after a leading space it is plain
    /// text, and the comma splits. Inside a quoted field a doubled quote gives one, and a missing
    /// closing quote is tolerated.
    /// </summary>
    [Theory]
    [InlineData("a,,b,", "a||b")]
    [InlineData(",a,,", "|a|")]
    [InlineData("\"a\"b\",c", "a\"b|c")]
    [InlineData(" \"a,b\"", " \"a|b\"")]
    [InlineData("\"open,end", "open,end")]
    [InlineData("\"\",\"\"\"\"", "|\"")]
    public void FieldsFollowTheGrammar(string line, string fields)
    {
        using var reader = new CsvReader(null, line);
        reader.ReadNextRecord();
        Assert.Equal(fields, string.Join('|', reader.Fields!));
    }
}
