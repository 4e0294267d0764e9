/*
 * Checks the byte format of the saved global variables, and what loading and saving do when a file
 * is damaged, unreadable or half written. A typical test starts a headless game through Start,
 * saves with the running GlobalSaveManager, disposes the game and starts another with other
 * defaults. The MemoryStore in _saves outlives those games and plays the disk, so the second game
 * reads what the first wrote. Between the two, tests replace Global.dat or its backup there, or
 * make the store fail.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Tests.Framework;

public sealed class GlobalStoreTests
{
    private const string Main = "Global.dat";
    private const string Backup = "Global_backup.dat";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so each
    /// case begins with an empty store.
    /// </summary>
    private readonly MemoryStore _saves = new();

    private static GlobalSaveManager Store => GlobalSaveManager.Instance!;
    private static Var<int> Level => StateMachine.Globals.Find<int>("Level")!;

    [Fact]
    public void TheBytesAreThoseWorkedOutByHand()
    {
        // A length counts from the byte after it to the closing 7B: for A that is FF, four type
        // bytes, one value byte and 7B, so 7; for S it is 1 + 4 + 3 + 1 = 9. The entries stand in
        // the reverse of the order in which the globals are declared, Secret is left out, and an
        // enum has the type bytes of an int.
        var entries = Bytes.Of(
            "7E 01 41 07000000 FF 9C7C4DAD 01 7B", // A: true
            "7E 01 46 0A000000 FF 6BD73E6E 0000C03F 7B", // F: 1.5
            "7E 01 49 0A000000 FF 5608A8E2 FEFFFFFF 7B", // I: -2
            "7E 01 53 09000000 FF EEF1E9FD 02C3A9 7B", // S: "é"
            "7E 01 45 0A000000 FF 5608A8E2 07000000 7B", // E: Zuzu
            "7E 01 4C 18000000 51 FF 46DF0EE9 02000000 5608A8E2 03000000 9C7C4DAD 00 7B" // L: [3, false]
        );
        // The digest covers the entries alone and is stored as 64 lowercase hex characters, so its
        // own entry has the length 1 + 4 + 1 + 64 + 1 = 71, or 47 in hex.
        var digest = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(entries)));
        byte[] expected = [.. Bytes.Of("7E 07 23646967657374 47000000 FF EEF1E9FD 40"), .. digest, 0x7B, .. entries];
        using (Start("L: [3, false], E: { Speaker: Zuzu }, S: é, I: -2, F: 1.5, A: true, Secret: 1"))
            Assert.True(Store.Save());
        Assert.Equal(expected, _saves.Files[Main]);
        Assert.Equal(expected, _saves.Files[Backup]);

        using var game = Start("L: [], E: { Speaker: None }, S: '', I: 0, F: 0.0, A: false");
        Assert.True(Store.Load());
        Assert.Equal<object?>(
            [new object[] { 3, false }, Speaker.Zuzu, "é", -2, 1.5f, true],
            StateMachine.Globals.All.Select(v => v.Boxed)
        );
    }

    [Fact]
    public void AFirstStartWarnsAndKeepsTheDefaults()
    {
        using var game = Start("Level: 1");

        Assert.False(Store.Load());
        game.Log.ExpectWarning("Cannot read any of global saves!");
        Assert.Equal(1, Level.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("00000000000000000000")]
    [InlineData("7E 05 4C6576656C FFFFFF7F FF")]
    [InlineData("7E 05 4C6576656C 07000000 FF 9C7C4DAD 01 7B")]
    public void ADamagedMainFileGivesWayToTheBackupInLoadingAndInSaving(string damaged)
    {
        // Only this first game declares Retired. The second must still carry the 9 from the backup
        // into its own save.
        using (Start("Level: 4, Retired: 9"))
            Store.Save();
        _saves.Files[Main] = Bytes.Of(damaged);

        using var game = Start("Level: 1");
        Assert.True(Store.Load());
        Assert.Equal(4, Level.Value);
        Assert.True(Store.Save());
        Assert.Equal(9, TaggedFile.Load(Main).Get("Retired"));
    }

    /// <summary>
    /// No row has a digest, and each departs from the written form in one place: the list marker,
    /// the list's element type, a 7B before the FF, or bytes after the last entry.
    /// </summary>
    [Theory]
    [InlineData("7E 01 4C 13000000 64 FF 46DF0EE9 01000000 5608A8E2 03000000 7B", "L", new[] { 3 })]
    [InlineData("7E 01 4C 13000000 51 FF 5608A8E2 01000000 5608A8E2 03000000 7B", "L", new[] { 3 })]
    [InlineData("7E 01 41 08000000 7B FF 9C7C4DAD 01 7B", "A", true)]
    [InlineData("7E 01 41 07000000 FF 9C7C4DAD 01 7B 00 FF FF", "A", true)]
    public void AnOlderFileIsReadAsTheFormatAllows(string older, string name, object expected)
    {
        _saves.Files[Main] = Bytes.Of(older);
        // The backup gets the same bytes, so success cannot come from falling back.
        _saves.Files[Backup] = Bytes.Of(older);

        using var game = Start("A: false, L: [], S: ''");
        Assert.True(Store.Load());
        var value = StateMachine.Globals.Find(name)!.Boxed!;
        Assert.Equal(expected is int[] items ? [.. items.Cast<object>()] : [expected], value as object[] ?? [value]);
    }

    [Theory]
    [InlineData("7E 01 53 09000000 FF EEF1E9FD 02 C328 7B")] // not UTF-8
    [InlineData("7E 01 4C 13000000 65 FF 46DF0EE9 01000000 5608A8E2 03000000 7B")] // no collection marker
    [InlineData("7E 01 4C 10000000 51 FF 5608A8E2 01000000 9C7C4DAD 01 7B")] // a bool among ints
    [InlineData("7E 01 53 0A000000 FF EEF1E9FD 01 41 00 00 7B")] // bytes left in the entry
    public void AnOlderFileThatCannotBeReadWhollyGivesWayToTheBackup(string main)
    {
        SaveBackup();
        _saves.Files[Main] = Bytes.Of(main);

        using var game = Start("A: false, L: [], S: ''");
        Assert.True(Store.Load());
        // Each bad file names a single variable, yet all three values must come from the backup,
        // which rules out mixing the two files.
        Assert.Equal<object?>([true, new object[] { 7 }, "backup"], StateMachine.Globals.All.Select(v => v.Boxed));
    }

    [Fact]
    public void AFileLargerThanAnySaveIsDamageAndWhatItHoldsIsNotCarriedOn()
    {
        SaveBackup();
        // The file begins with a readable S entry, so keeping whatever can be read would give
        // "main" and not "backup". The J entry is framed like the others; its 9 extra bytes are
        // the FF, the type, the text's length prefix and the closing 7B.
        using var junk = new SaveWriter();
        junk.Write([0x7E, 0x01, (byte)'J']);
        junk.Write(SaveFile.MaxSize + 9);
        junk.Write((byte)0xFF);
        junk.Write(0xFDE9F1EE);
        junk.Write(new string('x', SaveFile.MaxSize));
        junk.Write((byte)0x7B);
        _saves.Files[Main] = [.. Bytes.Of("7E 01 53 0B000000 FF EEF1E9FD 04 6D61696E 7B"), .. junk.ToArray()];

        using var game = Start("A: false, L: [], S: ''");
        Assert.True(Store.Load());
        Assert.Equal("backup", StateMachine.Globals.Find<string>("S")!.Value);
        Assert.True(Store.Save());
        Assert.InRange(_saves.Files[Main].Length, 1, 1000);
        game.Log.ExpectWarning("Global.dat is damaged");
    }

    [Fact]
    public void AnEntryOfAnotherKindIsSkippedAndTheOthersAreRestored()
    {
        using (Start("Level: 4, Who: { Speaker: Zuzu }, Name: kept"))
        {
            Store.Save();
            var file = TaggedFile.Load(Main);
            file.Set("Level", "four");
            file.Set("Who", 2.5f);
            file.Store(Main);
            // The backup is altered as well, or the old Level of 4 could come from there.
            _saves.Files[Backup] = _saves.Files[Main];
        }

        using var game = Start("Level: 1, Who: { Speaker: None }, Name: ''");
        Assert.True(Store.Load());
        Assert.Equal<object?>([1, Speaker.None, "kept"], StateMachine.Globals.All.Select(v => v.Boxed));
        game.Log.ExpectWarning("'Level' does not fit its variable");
        game.Log.ExpectWarning("'Who' does not fit its variable");
    }

    [Fact]
    public void AStoreThatCannotBeReadIsNotWrittenOver()
    {
        using (Start("Level: 4, Retired: 9"))
            Store.Save();
        var before = _saves.Files[Main];

        using var game = Start("Level: 5");
        // A save reads the existing file to keep entries such as Retired. When that read fails it
        // has to give up, since writing would lose them.
        _saves.Before = (operation, _) =>
        {
            if (operation == nameof(MemoryStore.Read))
                throw new IOException("The file is locked.");
        };
        Assert.False(Store.Save());
        game.Log.ExpectError("The file is locked.");
        Assert.Equal(before, _saves.Files[Main]);
    }

    [Fact]
    public void AFailureAtAnyStepOfASaveLeavesTheOldValuesOrTheNew()
    {
        // A save makes six changes to the store, counted from 0. Failing at 0, 1 or 2 leaves the
        // old Level 1, failing at 3, 4 or 5 the new 2, so this number must follow any change in
        // the steps.
        const int Steps = 6;
        for (var failing = 0; failing < Steps; failing++)
        {
            MemoryStore survivor;
            using (var game = Start("Level: 1"))
            {
                // Without a hook the save of the old value goes through in every round.
                _saves.Before = null;
                Store.Save();
                Level.Value = 2;
                _saves.FailAtChange(failing);
                Assert.False(Store.Save());
                game.Log.ExpectError("No space left");
                survivor = _saves.AfterCrash();
            }

            // The default 0 is neither the old nor the new value, so what is read can only come
            // from the store as the crash left it.
            using var restarted = Start("Level: 0", survivor);
            Assert.True(Store.Load());
            Assert.Equal(failing < Steps / 2 ? 1 : 2, Level.Value);
        }
    }

    private void SaveBackup()
    {
        using (Start("A: true, L: [7], S: backup"))
            Store.Save();
    }

    private TestGame Start(string globals, MemoryStore? saves = null) =>
        TestGame.With(
            "- { name: Store, components: [GlobalSaveManager: { excludedVariables: [Secret] }] }",
            new HeadlessHost { Saves = saves ?? _saves, Content = { ["project.yaml"] = $"globals: {{ {globals} }}" } }
        );
}
