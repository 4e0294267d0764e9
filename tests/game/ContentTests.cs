/*
 * Checks the shipped scenes, texts and voices against each other. Each entry of content/scenes
 * becomes a test case of its own, while the localization table is read row by row and compared
 * with what LocalizationManager and Audio know. The constructor loads that table once the empty
 * game is running.
 */
namespace Orvo.Tests.Game;

/// <summary>Loads everything that the game ships, as an author would want it checked.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly TestGame _game = TestGame.With("[]");

    public ContentTests() => LocalizationManager.LoadLocalizationFile();

    public static TheoryData<string> SceneNames =>
        [
            .. Directory
                .GetFileSystemEntries(Path.Combine(Repository.Root, "content", "scenes"))
                .Select(path => Path.GetFileNameWithoutExtension(path)!),
        ];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void TheSceneHasNoFault(string name) => SceneFiles.Check(name);

    [Fact]
    public void EveryTextIsInBothLanguagesAndEverySpokenLineHasItsVoice()
    {
        using var reader = new CsvReader(Path.Combine(Repository.Root, "content", LocalizationManager.FileName));
        var keys = new HashSet<string>();
        var faults = new List<string>();
        reader.ReadNextRecord();
        while (reader.ReadNextRecord())
        {
            if (reader.Fields is not [var key, var speakerName, ..] fields)
                continue;

            var speaker = LocalizationManager.GetSpeaker(key);
            if (!keys.Add(key))
                faults.Add($"{key} has two rows");
            // A row needs exactly six fields with the last two filled. An unquoted comma inside a
            // text makes a seventh field, and the pattern fails.
            if (fields is not [_, _, _, _, not "", not ""] || !LocalizationManager.Exists(key))
                faults.Add($"{key} lacks a language or has a stray comma");
            if (speakerName.Length > 0 && speaker == Speaker.None)
                faults.Add($"{key} has an unknown speaker");
            // This relies on the order of the Speaker enum: RPGHero and those after it need no
            // voice.
            if (speaker is > Speaker.None and < Speaker.RPGHero && !Audio.Exists(key))
                faults.Add($"{key} has no voice");
        }

        // Faults are gathered over the whole table, so one run reports them all.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
