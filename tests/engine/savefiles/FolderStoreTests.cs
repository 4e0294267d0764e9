namespace Orvo.Tests.Engine;

public sealed class FolderStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pelmar-saves-").FullName;

    [Fact]
    public void WhatAKillLeftHalfWrittenIsRemovedAtTheNextStartAndNothingElse()
    {
        var store = new FolderStore(_root);
        SaveFile.Store("Global.dat", [1, 2, 3], new SaveFileSettings(store));
        SaveFile.Store(@"Chapter1\wp0_SaveFile0.dat", [4], new SaveFileSettings(store));
        store.Write("SaveFile0.dat" + SaveFile.TemporarySuffix, [9]);
        store.Write(@"Chapter1\wp1_SaveFile0.dat" + SaveFile.TemporarySuffix, [9]);

        new FolderStore(_root).RemoveLeftovers();

        Assert.Equal(
            ["Chapter1/wp0_SaveFile0.dat", "Global.dat"],
            Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).Select(Relative).Order()
        );
        Assert.Equal([1, 2, 3], store.Read("Global.dat"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Relative(string path) => Path.GetRelativePath(_root, path).Replace('\\', '/');
}
