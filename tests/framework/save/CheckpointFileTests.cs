/*
 * Saves checkpoints into a memory store, damages or interrupts them, and checks what a new game
 * loads from the same store. SavedAt and FailToSave each open a game, save and close it;
 * LevelAfterLoading opens another and reads back the Level variable, which tells one checkpoint
 * from the next. A checkpoint lies in two equal files, and the global store, itself kept twice,
 * holds the digest to check them by. That is why the helpers save the global store before the
 * checkpoint and load it before reading one.
 */
namespace Orvo.Tests.Framework;

/// <summary>The files themselves: their bytes, their copies, and what happens when either goes wrong.</summary>
public sealed class CheckpointFileTests
{
    private const string Main = "SaveFile0.dat";
    private const string Copy = "SaveFile1.dat";

    private static CheckpointSaveManager Manager => CheckpointSaveManager.Instance!;

    [Fact]
    public void TheBytesAreThoseWorkedOutByHand()
    {
        var saves = SavedAt(7);

        // Worked out from the scene in Start, the event "E" that Save passes and level 7, which is
        // the last number. A change to the Key object there changes these bytes too.
        var expected = Bytes.Of(
            "01000000 04 54657374 01 45 00000000", // version, "Test", event "E", cursor state
            "01000000 00 01000000 00", // two stopped playlists without names
            "01000000 01 6B 01", // one object: "k", active
            "01000000 01", // layer, own active flag
            "04 0000803F 00000040 00000000", // transform: position
            "00000000 00000000 0000803F 00000000", // a half turn
            "0000803F 0000803F 0000803F 01 54", // scale, tag "T"
            "01", // hotspot
            "00", // collider
            "02000000 01", // static body
            "01 0000803F 00000000 00000000 0000803F 00000000 03000000 01 00", // sprite renderer
            "01 01 07000000" // state machine: enabled, its flag, its number
        );
        Assert.Equal(expected, saves.Files[Main]);
        Assert.Equal(expected, saves.Files[Copy]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoFailedSavesInARowStillLeaveAWholeCheckpoint(bool isPowerCut)
    {
        // FailToSave expects an error each time, so a save that made fewer changes than this would
        // fail the test.
        const int ChangesInASave = 12;
        for (var first = 0; first < ChangesInASave; first++)
        for (var second = 0; second < ChangesInASave; second++)
        {
            var saves = FailToSave(SavedAt(1), level: 2, first, isPowerCut);
            var before = LevelAfterLoading(saves);
            // A failure in the first six changes (0 to 5) leaves level 1 to be loaded. From change
            // 6 on level 2 is found, although that save was reported as failed.
            Assert.Equal(first < ChangesInASave / 2 ? 1 : 2, before);

            saves = FailToSave(saves, level: 3, second, isPowerCut);
            // The second failure may leave the checkpoint that was there or the new one. A null,
            // meaning that nothing could be loaded, is in neither place and fails.
            Assert.Contains(LevelAfterLoading(saves), new int?[] { before, 3 });
        }
    }

    [Theory]
    [InlineData(Main)]
    [InlineData(Copy)]
    [InlineData("Global.dat")]
    [InlineData("Global_backup.dat")]
    public void AnyDamageToOneFileIsMadeUpForByItsTwin(string file)
    {
        var saves = SavedAt(7);
        foreach (var damaged in EveryDamageTo(saves.Files[file]))
        {
            // Each damage goes into a new store, so nothing that an earlier load did to the files
            // can affect this one.
            var copy = saves.AfterCrash();
            copy.Files[file] = damaged;
            Assert.Equal(7, LevelAfterLoading(copy));
        }
    }

    [Fact]
    public void WithoutTheDigestDamageNeverCrashesAndACutFileGivesWayToTheCopy()
    {
        var saves = SavedAt(7);
        var whole = saves.Files[Main];
        foreach (var damaged in EveryDamageTo(whole))
        {
            saves.Files[Main] = damaged;
            using var game = Start(saves, "enableMD5HashCheck: false");
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            Assert.True(Load());
            // A cut file must give way to the copy, which holds 7. One with a changed byte keeps
            // its length and may load with a wrong level, as no digest is there to tell.
            Assert.True(damaged.Length == whole.Length || Level(game).Value == 7);
            // Keeps a damaged length or count from making the load reserve a huge amount of
            // memory.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 5_000_000);
            game.Log.Errors.Clear();
        }
    }

    [Fact]
    public void ACheckpointThatDoesNotFitTheSceneIsDeletedAndTheSceneStartsOver()
    {
        var saves = SavedAt(7);
        using var game = Start(saves, moreObjects: ", { name: Extra, components: [SaveUniqueID: { globalId: x }] }");
        var key = game.Find("Key");

        // Null means that the callback was not called: the scene is loaded again instead, which
        // destroys the Key found above.
        Assert.Null(Load());
        game.Step();

        game.Log.ExpectWarning("SaveUniqueId number doesn't match");
        Assert.False(Manager.SavegameExists());
        Assert.True(key.IsDestroyed);
    }

    [Fact]
    public void AnotherVersionAnUnreadableFileOrAFailingCallbackDeleteNothing()
    {
        var saves = SavedAt(7);
        using (Start(saves, "savegameVersion: 2"))
            Assert.False(Load());

        using var game = Start(saves);
        Manager.Load((_, _) => throw new InvalidOperationException("The scene stumbled."));
        Assert.Equal(1, game.Log.ExpectError("The scene stumbled."));

        // From here on the store throws whenever it calls this hook, so the load fails because of
        // the store and not because of the files' content.
        saves.Before = (_, _) => throw new IOException("The file is in use.");
        Assert.False(Load());
        game.Log.ExpectError("The file is in use.");
        Assert.Equal(4, saves.Files.Count);
    }

    [Fact]
    public void AParentThatNoIdNamesLeavesTheObjectWhereTheSceneHasIt()
    {
        var saves = new MemoryStore();
        using (var before = Start(saves, moreObjects: Shelves("shelf")))
        {
            GlobalSaveManager.Instance!.Save();
            Manager.Save("", "");
            before.Step();
        }

        using var game = Start(saves, moreObjects: Shelves("shelf"));
        Assert.True(Load());
        // Box has no id by which the checkpoint could name it, so Iron must stay below it rather
        // than move to the top.
        Assert.Equal("Root/Box/Iron", game.Find("Iron").Path);
    }

    [Fact]
    public void AParentThatIsGoneIsDamageOfTheCheckpointAndNotAPlaceAtTheTop()
    {
        var saves = new MemoryStore();
        using (var before = Start(saves, moreObjects: Shelves("shelf")))
        {
            GlobalSaveManager.Instance!.Save();
            before.Find("Iron").Transform.SetParent(before.Find("Shelf").Transform);
            Manager.Save("", "");
            before.Step();
        }

        // The shelf keeps its place but has another id. The number of ids is the same as before,
        // so the load gets past that check and fails only at Iron's parent.
        using var game = Start(saves, moreObjects: Shelves("cupboard"));
        Assert.Null(Load());
        game.Log.ExpectError("Load object failed Iron");
        game.Log.ExpectError("No object has the id 'shelf' that its parent had.");
        game.Log.ExpectWarning("Alternative savegame is bad or corrupted and main is corrupted");
        Assert.False(Manager.SavegameExists());
    }

    [Fact]
    public void ACheckpointLargerThanAnySaveIsDamageAndItsCopyIsLoaded()
    {
        var saves = SavedAt(7);
        saves.Files[Main] = [.. saves.Files[Main], .. new byte[SaveFile.MaxSize]];

        Assert.Equal(7, LevelAfterLoading(saves));
    }

    [Theory]
    [InlineData(null, "No Md5 hash data found in Global.")]
    [InlineData("", "SaveFile0.dat: Global.dat is damaged.")]
    [InlineData("7E 07 6D643568617368 0A000000 FF 5608A8E2 07000000 7B", "Its entry 'md5hash' holds no text.")]
    public void ACheckpointWithoutADigestSaysWhatTheGlobalStoreHeld(string? global, string warning)
    {
        var saves = SavedAt(7);
        saves.Files.Remove("Global.dat");
        if (global is not null)
            saves.Files["Global.dat"] = Bytes.Of(global);

        using var game = Start(saves);
        Assert.True(Load());
        game.Log.ExpectWarning(warning);
        // ExpectWarning must take the line it finds out of the list, or the first case would fail
        // here. For the other two this shows that the general message does not appear beside the
        // exact one.
        Assert.DoesNotContain(game.Log.Warnings, line => line.Contains("No Md5 hash data found"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLaterOfTwoWaitingSavesIsStoredOnceEvenIfTheFrameNeverComes(bool quits)
    {
        var saves = new MemoryStore();
        var game = Start(saves);
        // The global store has to outlive the scene change, because the waiting save still needs
        // it.
        game.Find("GlobalSaveManager").KeepAcrossScenes();
        using (game)
        {
            Manager.Save("earlier", "");
            Level(game).Value = 5;
            Manager.Save("later", "");
            Scenes.Load("Test", LoadMode.Single);
            game.Host.Content["scenes/Test.yaml"] = "[]";
            // With no step the game closes before a frame has come, so closing it must store the
            // save; with one step the scene change comes first.
            game.Step(quits ? 0 : 1);
        }

        // The level was 0 at the earlier save and 5 at the later one, so one log line and a 5 show
        // that only the later was stored.
        Assert.Equal(["Checkpoint Saved - later"], game.Log.Infos.Where(line => line.Contains("Saved")));
        Assert.Equal(5, LevelAfterLoading(saves));
    }

    [Fact]
    public void TheEditorRecordsEveryCheckpointAndPlaysTheChosenOne()
    {
        var saves = new MemoryStore();
        using (var game = Start(saves, "records: { mode: Recording }", isEditor: true))
        {
            Assert.False(Load());
            for (var level = 1; level <= 3; level++)
                Save(game, level);
        }

        // waypointToLoad counts from one, so 2 picks wp1, the second save, with level 2. The
        // ordinary save file holds level 3 by then, so a 2 can only come from the recording.
        const string Recordings = """
            records: { mode: Play, chapters: [{ chapterName: Test, waypointToLoad: 2,
              waypoints: [path: Test\wp0_SaveFile0.dat, path: Test\wp1_SaveFile0.dat] }] }
            """;
        // Joined into one line because Start puts the settings inside braces on a single line.
        using var replay = Start(saves, Recordings.ReplaceLineEndings(" "), isEditor: true);
        Assert.True(Load());
        Assert.Equal(2, Level(replay).Value);
    }

    /// <summary>
    /// Gives two versions for each byte: the file cut off before it, and the whole file with all
    /// bits of that byte inverted. Two bytes A B give an empty file, ~A B, A, and A ~B.
    /// </summary>
    private static IEnumerable<byte[]> EveryDamageTo(byte[] whole) =>
        Enumerable
            .Range(0, whole.Length)
            .SelectMany(i => new[] { whole[..i], [.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]] });

    // An iron below a box that no id names, and then a shelf that one does.
    private static string Shelves(string shelfId) =>
        $$"""
            , { name: Box, children: [{ name: Iron, components: [SaveUniqueID: { globalId: iron, saveParenting: true }] }] },
              { name: Shelf, components: [SaveUniqueID: { globalId: {{shelfId}} }] }
            """;

    private static Var<int> Level(TestGame game) => game.VariableOf<int>("Key", "Level");

    /// <summary>
    /// Tells three outcomes apart: true for restored, false for a callback that reports failure,
    /// and null if the callback did not run before Load returned.
    /// </summary>
    private static bool? Load()
    {
        bool? isRestored = null;
        Manager.Load((result, _) => isRestored = result);
        return isRestored;
    }

    private static void Save(TestGame game, int level)
    {
        Level(game).Value = level;
        Manager.Save("", "E");
        // Save only leaves a request; the files are written during the next step.
        game.Step();
    }

    private static MemoryStore SavedAt(int level)
    {
        var saves = new MemoryStore();
        using var game = Start(saves);
        GlobalSaveManager.Instance!.Save();
        Save(game, level);
        return saves;
    }

    private static MemoryStore FailToSave(MemoryStore saves, int level, int failingChange, bool isPowerCut)
    {
        using var game = Start(saves);
        GlobalSaveManager.Instance!.Save();
        // Set after the global save, so that the changes are counted from the checkpoint's own
        // save.
        saves.FailAtChange(failingChange);
        Save(game, level);
        saves.Before = null;

        game.Log.ExpectError("No space left");
        Assert.DoesNotContain(game.Log.Infos, line => line.Contains("Saved"));
        return isPowerCut ? saves.AfterCrash() : saves;
    }

    private static int? LevelAfterLoading(MemoryStore saves)
    {
        using var game = Start(saves);
        Assert.True(GlobalSaveManager.Instance!.Load());
        return Load() == true ? Level(game).Value : null;
    }

    /// <summary>
    /// The store is passed in and outlives the game, which is how one game reads what another
    /// wrote. The text of moreObjects follows Key in the list of children and so has to begin with
    /// a comma.
    /// </summary>
    private static TestGame Start(
        MemoryStore saves,
        string settings = "",
        string moreObjects = "",
        bool isEditor = false
    ) =>
        TestGame.With(
            $$"""
            - { name: GlobalSaveManager, components: [GlobalSaveManager] }
            - { name: Saver, components: [CheckpointSaveManager: { {{settings}} }] }
            - name: Root
              tag: Root
              children: [{ name: Key, tag: T, layer: 1, position: [1, 2], rotation: 180, components: [
                StateMachine: { variables: { Level: 0, Flag: true } },
                SpriteRenderer: { color: "#ff0000", sortingOrder: 3, flipX: true },
                Rigidbody2D: { type: Static },
                BoxCollider2D: { enabled: false },
                Hotspot,
                SaveUniqueID: { globalId: k }] }{{moreObjects}}]
            """,
            new HeadlessHost
            {
                Saves = saves,
                Platform = new() { IsEditor = isEditor },
            }
        );
}
