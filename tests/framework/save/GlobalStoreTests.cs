namespace Orvo.Tests.Framework;

public sealed class GlobalStoreTests
{
    private const string Main = "Global.dat";
    private const string Backup = "Global_backup.dat";

    private readonly MemoryStore _saves = new();

    private static GlobalSaveManager Store => GlobalSaveManager.Instance!;
    private static Var<int> Level => StateMachine.Globals.Find<int>("Level")!;

    [Fact]
    public void TheBytesAreThoseWorkedOutByHand()
    {
        var expected = Bytes.Of(
            "7E 01 41 07000000 FF 9C7C4DAD 01 7B", // A: true
            "7E 01 46 0A000000 FF 6BD73E6E 0000C03F 7B", // F: 1.5
            "7E 01 49 0A000000 FF 5608A8E2 FEFFFFFF 7B", // I: -2
            "7E 01 53 09000000 FF EEF1E9FD 02C3A9 7B", // S: "é"
            "7E 01 45 0A000000 FF 5608A8E2 07000000 7B", // E: Zuzu
            "7E 01 4C 18000000 51 FF 46DF0EE9 02000000 5608A8E2 03000000 9C7C4DAD 00 7B" // L: [3, false]
        );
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
        using (Start("Level: 4, Retired: 9"))
            Store.Save();
        _saves.Files[Main] = Bytes.Of(damaged);

        using var game = Start("Level: 1");
        Assert.True(Store.Load());
        Assert.Equal(4, Level.Value);
        Assert.True(Store.Save());
        Assert.Equal(9, TaggedFile.Load(Main).Get("Retired"));
    }

    [Fact]
    public void AFailureAtAnyStepOfASaveLeavesTheOldValuesOrTheNew()
    {
        const int Steps = 6;
        for (var failing = 0; failing < Steps; failing++)
        {
            MemoryStore survivor;
            using (var game = Start("Level: 1"))
            {
                _saves.Before = null;
                Store.Save();
                Level.Value = 2;
                _saves.FailAtChange(failing);
                Assert.False(Store.Save());
                game.Log.ExpectError("No space left");
                survivor = _saves.AfterCrash();
            }

            using var restarted = Start("Level: 0", survivor);
            Assert.True(Store.Load());
            Assert.Equal(failing < Steps / 2 ? 1 : 2, Level.Value);
        }
    }

    private TestGame Start(string globals, MemoryStore? saves = null) =>
        TestGame.With(
            "- { name: Store, components: [GlobalSaveManager: { excludedVariables: [Secret] }] }",
            new HeadlessHost { Saves = saves ?? _saves, Content = { ["project.yaml"] = $"globals: {{ {globals} }}" } }
        );
}
