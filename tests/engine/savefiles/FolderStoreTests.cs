/*
 * Runs FolderStore against real folders on disk: which leftovers it clears away, which names it
 * refuses to read, and how a write treats links and sizes. Two temporary folders are made for each
 * test: _root belongs to the store, and _elsewhere holds files that links in _root point at, so a
 * test can show that nothing outside was changed. Files come in through SaveFile.Store,
 * store.Write or File, and are checked through the store and on the disk. Dispose deletes both
 * folders, so a test that takes permissions from _root must give them back first.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Orvo.Tests.Engine;

public sealed class FolderStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pelmar-saves-").FullName;
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("pelmar-elsewhere-").FullName;
    private readonly List<string> _reports = [];

    // Closing it would take its name away.
    private readonly Socket _socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    [Fact]
    public void WhatAKillLeftHalfWrittenBesideTheSavesIsRemovedAtTheNextStartAndNothingElse()
    {
        var store = new FolderStore(_root);
        SaveFile.Store("Global.dat", [1, 2, 3], new SaveFileSettings(store));
        store.Write("SaveFile0.dat" + SaveFile.TemporarySuffix, [9]);
        store.Write(@"Chapter1\wp1_SaveFile0.dat" + SaveFile.TemporarySuffix, [9]);
        File.WriteAllBytes(Path.Combine(_elsewhere, "Other.dat.tmp"), [7]);
        Directory.CreateSymbolicLink(Path.Combine(_root, "Linked"), _elsewhere);
        File.CreateSymbolicLink(Path.Combine(_root, "Global.dat.tmp"), Path.Combine(_elsewhere, "Other.dat.tmp"));

        // A second store on the same folder plays the next start, with no knowledge of what the
        // first one wrote.
        new FolderStore(_root).RemoveLeftovers(_reports.Add);

        // Of the temporary names only SaveFile0.dat.tmp is gone. The one under Chapter1, the link
        // and the file behind the linked folder stay. The listing walks into linked folders, which
        // is why Linked/Other.dat.tmp appears in it.
        Assert.Equal(
            ["Chapter1/wp1_SaveFile0.dat.tmp", "Global.dat", "Global.dat.tmp", "Linked/Other.dat.tmp"],
            Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).Select(Relative).Order()
        );
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(_elsewhere, "Other.dat.tmp")));
        Assert.Equal([1, 2, 3], store.Read("Global.dat"));
        Assert.Empty(_reports);
    }

    [Fact]
    public void AFolderThatCannotBeChangedOrListedReportsItsLeftoversAndKeepsThem()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName != "root", "Root is kept out of nothing.");
        var store = new FolderStore(_root);
        store.Write("Global.dat" + SaveFile.TemporarySuffix, [9]);

        // Without the write bit the folder can be listed but no entry taken out of it, so the
        // leftover is found and its removal fails.
        Allow(UnixFileMode.UserRead | UnixFileMode.UserExecute);
        store.RemoveLeftovers(_reports.Add);
        // With the write bit alone the folder cannot even be listed, so this time the search
        // itself fails.
        Allow(UnixFileMode.UserWrite);
        store.RemoveLeftovers(_reports.Add);
        // Exists needs these bits to look inside, and Dispose needs them to delete the folder.
        Allow(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(2, _reports.Count);
        Assert.Contains("Global.dat.tmp cannot be removed", _reports[0]);
        Assert.Contains("cannot be searched", _reports[1]);
        Assert.True(store.Exists("Global.dat" + SaveFile.TemporarySuffix));
    }

    /// <summary>Nothing but a plain file beside the others is read, and nothing larger than a save.</summary>
    [Theory]
    [InlineData("link to a file")]
    [InlineData("link to a device")]
    [InlineData("pipe")]
    [InlineData("socket")]
    [InlineData("folder")]
    [InlineData("too large")]
    public async Task ANameThatIsNoPlainFileOfASaveSizeReadsAsDamage(string kind)
    {
        var path = Path.Combine(_root, "Global.dat");
        var outside = Path.Combine(_elsewhere, "Global.dat");
        // A read that followed the link would return these three bytes instead of throwing.
        File.WriteAllBytes(outside, [1, 2, 3]);
        switch (kind)
        {
            case "link to a file":
                File.CreateSymbolicLink(path, outside);
                break;
            case "link to a device":
                // This device never comes to an end, so reading it whole would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                // The mode is 0600, read and write for the owner. Opening a pipe to read normally
                // blocks until a writer comes, and none does here.
                Assert.Equal(0, MakePipe(path, 0b110_000_000));
                break;
            case "socket":
                _socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "too large":
                File.WriteAllBytes(path, new byte[SaveFile.MaxSize + 1]);
                break;
        }

        // The read runs on another thread and races a delay of five seconds, so that a blocked
        // read fails the test instead of hanging it.
        var read = Task.Run(() => new FolderStore(_root).Read("Global.dat"), TestContext.Current.CancellationToken);
        var first = await Task.WhenAny(
            read,
            Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)
        );
        // WhenAny hands back the task that ended first even if it failed, so a read that throws
        // passes here and its exception is checked below.
        Assert.True(first == read, $"A {kind} holds the read.");
        await Assert.ThrowsAsync<InvalidDataException>(() => read);
    }

    [Fact]
    public void AWriteReplacesALinkOfItsNameAndLeavesWhatItPointedAt()
    {
        var outside = Path.Combine(_elsewhere, "Notes.txt");
        File.WriteAllBytes(outside, [1, 2, 3]);
        // Both the final name and the temporary one are links to Notes.txt, so writing through
        // either would change it.
        File.CreateSymbolicLink(Path.Combine(_root, "Global.dat" + SaveFile.TemporarySuffix), outside);
        File.CreateSymbolicLink(Path.Combine(_root, "Global.dat"), outside);
        var store = new FolderStore(_root);

        SaveFile.Store("Global.dat", [4, 5], new SaveFileSettings(store));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(outside));
        Assert.Equal([4, 5], store.Read("Global.dat"));
        Assert.Null(new FileInfo(Path.Combine(_root, "Global.dat")).LinkTarget);
    }

    [Fact]
    public void AFileTooLargeToBeReadAgainIsNotWrittenAndTheOldOneStays()
    {
        var settings = new SaveFileSettings(new FolderStore(_root));
        SaveFile.Store("Global.dat", [1, 2, 3], settings);

        Assert.Throws<IOException>(() => SaveFile.Store("Global.dat", new byte[SaveFile.MaxSize + 1], settings));

        Assert.Equal([1, 2, 3], settings.Location.Read("Global.dat"));
    }

    public void Dispose()
    {
        _socket.Dispose();
        // Deleting a folder removes the links in it and not what they point at.
        Directory.Delete(_root, recursive: true);
        Directory.Delete(_elsewhere, recursive: true);
    }

    private void Allow(UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_root, mode);
    }

    /// <summary>
    /// Forward slashes let one expected list serve on every platform.
    /// </summary>
    private string Relative(string path) => Path.GetRelativePath(_root, path).Replace('\\', '/');

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, uint mode);
}
