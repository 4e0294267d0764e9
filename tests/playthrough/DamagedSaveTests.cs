/*
 * Checks that progress survives damaged files, a full disk and a checkpoint with unusable content.
 * One playthrough up to the first checkpoint is made lazily and shared, and each test works on a
 * copy of its files. Damage is written straight into the store's file table; then the game is
 * continued from the menu, or the global store is loaded on its own. The object TooDark tells the
 * outcomes apart: it is inactive at the checkpoint and active in a chapter begun afresh.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Tests.Playthrough;

/// <summary>Saves made by playing, then damaged as a disk or a meddler could, and continued from the menu.</summary>
public sealed class DamagedSaveTests(ITestOutputHelper output)
{
    /// <summary>
    /// The global store holds the current scene and the checkpoint's digest, and has a backup
    /// beside it.
    /// </summary>
    private const string Global = "Global.dat";
    private const string GlobalBackup = "Global_backup.dat";
    private const string Checkpoint = "SaveFile0.dat";
    private const string CheckpointCopy = "SaveFile1.dat";
    private const string Chapter = "Chapter1";

    // The first checkpoint of the game: the lights are on and the dark has gone.
    private static readonly Lazy<MemoryStore> AtTheLights = new(SaveAtTheLights);

    [Theory]
    [InlineData("scene", 0)]
    [InlineData("flip", 0)]
    [InlineData("flip", 0.4)]
    [InlineData("flip", 0.8)]
    [InlineData("zero", 0.5)]
    [InlineData("cut", 0.5)]
    [InlineData("cut", 0.999)]
    public void ContinueResumesTheCheckpointThoughTheGlobalStoreIsDamaged(string damage, double at)
    {
        var saves = Copy(AtTheLights.Value);
        var whole = saves.Files[Global];
        // "scene" hits the fourth character of the chapter's name, wherever that lies. Otherwise
        // the index is a share of the length: 0.5 of 200 bytes gives 100.
        var index = damage == "scene" ? IndexOf(whole, Chapter) + 3 : (int)(at * whole.Length);
        // A cut keeps the bytes before the index. The others keep the length and replace one byte,
        // by zero or with one bit turned over, which makes the "p" of the name (0x70) a 0x60. The
        // backup is left whole.
        saves.Files[Global] = damage switch
        {
            "cut" => whole[..index],
            "zero" => [.. whole[..index], 0, .. whole[(index + 1)..]],
            _ => [.. whole[..index], (byte)(whole[index] ^ 0x10), .. whole[(index + 1)..]],
        };

        using var player = ContinueFrom(saves, $"damaged-{damage}-{at}");
        Assert.False(player.Game.Find("TooDark").IsActive);
    }

    [Fact]
    public void EveryOneByteDamageOfTheGlobalStoreKeepsTheProgressOfItsBackup()
    {
        var saved = AtTheLights.Value;
        var whole = saved.Files[Global];
        var host = new HeadlessHost { Saves = Copy(saved) };
        // Only the store component is created, which keeps thousands of loads affordable without
        // booting the game.
        using var game = TestGame.With("- { name: Store, components: [GlobalSaveManager] }", host);
        var store = GlobalSaveManager.Instance!;
        // Must be read before Load, which overwrites the variables. The defaults are what each
        // trial is reset to, and the progress read after Load is what it must bring back.
        var defaults = StateMachine.Globals.All.Select(variable => variable.Boxed).ToArray();
        Assert.True(store.Load());
        var progress = StateMachine.Globals.All.Select(variable => variable.Boxed).ToArray();
        Assert.Equal(Chapter, StateMachine.Globals.Find<string>("CurrentScene")!.Value);

        // Up to four variants for each byte. A byte that is already zero gives three, since a
        // change to the same value is dropped.
        var changes = Enumerable.Range(0, whole.Length).SelectMany(i => Changes(whole, i)).ToList();
        // Runs from the empty file to the file short of its last byte.
        var cuts = Enumerable.Range(0, whole.Length).Select(i => whole[..i]).ToList();
        var keptByChanges = changes.Count(KeepsProgress);
        var keptByCuts = cuts.Count(KeepsProgress);

        output.WriteLine(
            $"{whole.Length} bytes: {keptByChanges} of {changes.Count} changed bytes and {keptByCuts} of {cuts.Count} cuts kept the progress"
        );
        // Compared as pairs, so that a failure shows both counts at once.
        Assert.Equal((changes.Count, cuts.Count), (keptByChanges, keptByCuts));

        // Loading, then saving over both copies as the game does when a setting changes, brings back what was saved.
        bool KeepsProgress(byte[] damaged)
        {
            // Both files are set anew for each trial, because the Save of the trial before wrote
            // over them.
            host.Saves.Files[Global] = damaged;
            host.Saves.Files[GlobalBackup] = whole;
            // Without this reset, values left from the last trial could pass for loaded ones.
            foreach (var (variable, value) in StateMachine.Globals.All.Zip(defaults))
                variable.Boxed = value;
            // The second Load shows that what Save wrote can itself be read back. Any step that
            // returns false ends the chain.
            var isKept = store.Load() && store.Save() && store.Load() && Matches(progress);
            game.Log.Warnings.Clear();
            return isKept;
        }
    }

    [Fact]
    public void AChapterThatCannotStoreWhereThePlayerIsKeepsTheLastCheckpoint()
    {
        var saves = Copy(AtTheLights.Value);
        using (var game = TestGame.Boot(host: new HeadlessHost { Saves = saves }))
        {
            game.RunUntil(() => Scenes.Active.Name == "Menu");
            game.Step(2);
            game.Tap("NewGame");
            game.Run(0.5);
            // A full disk: nothing can be written, though files can still go.
            saves.Before = (operation, _) =>
            {
                if (operation == nameof(MemoryStore.Write))
                    throw new IOException("No space left on the device.");
            };
            game.Tap("StartOver/Yes");
            // The new game has to begin even though its start cannot be written.
            game.RunUntil(() => Scenes.Active.Name == Chapter && game.StateOf("Chapter") == "Playing");
            game.Log.ExpectError("No space left");
            // The dark is back, so this is a new chapter and not the old checkpoint.
            Assert.True(game.Find("TooDark").IsActive);
        }

        // Writing works again from here on, so the continued run meets only what the failed one
        // left behind.
        saves.Before = null;
        using var player = ContinueFrom(saves, "unstored-chapter");
        Assert.False(player.Game.Find("TooDark").IsActive);
    }

    [Fact]
    public void AGradingThatCannotBeLoadedLetsTheNextPuzzleBeSaved()
    {
        var saves = Copy(AtTheLights.Value);
        var checkpoint = saves.Files[Checkpoint];
        // The offset just past the scene name and the event name, each counted as one byte plus
        // its text: 4 + 9 + 12 + 4 = 29. The assertion below catches a changed layout before the
        // bytes are spliced.
        var filters = 4 + 1 + Chapter.Length + 1 + "EVT_AtGlass".Length + 4;
        Assert.Equal([0, 0], checkpoint[filters..(filters + 2)]);
        using (var writer = new SaveWriter())
        {
            // One zero byte at the offset gives way to true, a float and a texture name; all that
            // follows it is kept, so the file grows.
            writer.Write(checkpoint[..filters]);
            writer.Write(true);
            writer.Write(1f);
            writer.Write("../Global.dat");
            writer.Write(checkpoint[(filters + 1)..]);
            // The digest has to match the altered bytes, or the checkpoint could be rejected
            // before its texture is ever looked up.
            Vouch(saves, writer.ToArray());
        }

        using var player = Player.Start("lost-grading", new HeadlessHost { Saves = saves });
        player.Click("Choices/Continue");
        // Waits for the error itself, which proves that the planted name was really used.
        player.Game.RunUntil(() => player.Game.Log.Errors.Count > 0);
        player.Game.Log.ExpectError("Cant load LUT texture ../Global.dat");
        player.WaitForScene(Chapter);
        player.WaitForInput();
        Assert.False(player.Game.Find("TooDark").IsActive);

        player.Click("Pane");
        player.Drag("Mallet", "Pane");
        foreach (var shard in new[] { "Shard1", "Shard2", "Shard3" })
        {
            for (var tap = 0; tap < 3; tap++)
                player.Click(shard);
        }
        // The failed load must not block later saves: breaking the glass has to produce a new
        // checkpoint.
        player.WaitForCheckpoint();
        Assert.True(player.Game.Find("SaveIcon").IsActive);

        player.RestartAndContinue();
        // The glass is gone only in the new checkpoint, so the older one was not what loaded.
        Assert.False(player.Game.Find("Glass").IsActive);
    }

    private static MemoryStore SaveAtTheLights()
    {
        using var player = Player.Start("damaged-saves-origin");
        player.Click("Choices/Play");
        player.WaitForScene(Chapter);
        player.Click("TooDark");
        player.Click("Bell");
        player.Drag("Lever", "Contact");
        player.WaitForCheckpoint();
        // Runs once, at the first use of AtTheLights.
        return player.Game.Host.Saves.AfterCrash();
    }

    /// <summary>
    /// The caller owns the returned player and disposes of it. Input is awaited so that assertions
    /// see a settled chapter.
    /// </summary>
    private static Player ContinueFrom(MemoryStore saves, string runName)
    {
        var player = Player.Start(runName, new HeadlessHost { Saves = saves });
        player.Click("Choices/Continue");
        player.WaitForScene(Chapter);
        player.WaitForState("Chapter", "Playing");
        player.WaitForInput();
        return player;
    }

    // Both checkpoint copies become the given bytes, with the digests that vouch for them.
    private static void Vouch(MemoryStore saves, byte[] checkpoint)
    {
        var digest = Convert.ToHexStringLower(MD5.HashData(checkpoint));
        var settings = new SaveFileSettings(saves);
        // The digest goes into both global files, so that either one vouches for the new
        // checkpoint.
        foreach (var file in new[] { Global, GlobalBackup })
        {
            var store = TaggedFile.Load(file, settings);
            store.Set("md5hash", digest);
            store.Store(file, settings);
        }
        saves.Files[Checkpoint] = checkpoint;
        saves.Files[CheckpointCopy] = checkpoint;
    }

    /// <summary>
    /// Compares boxed values in the order of the list, so progress must have been taken from that
    /// same list.
    /// </summary>
    private static bool Matches(object?[] progress) =>
        StateMachine.Globals.All.Select(variable => variable.Boxed).SequenceEqual(progress);

    // Every bit turned over, the lowest, the highest, and a zero, which ends a file early.
    private static IEnumerable<byte[]> Changes(byte[] whole, int index) =>
        new[] { (byte)~whole[index], (byte)(whole[index] ^ 1), (byte)(whole[index] ^ 0x80), (byte)0 }
            .Where(changed => changed != whole[index])
            .Select(changed => (byte[])[.. whole[..index], changed, .. whole[(index + 1)..]]);

    /// <summary>
    /// Gives -1 when the text is absent.
    /// </summary>
    private static int IndexOf(byte[] bytes, string text) => bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(text));

    private static MemoryStore Copy(MemoryStore saves) => saves.AfterCrash();
}
