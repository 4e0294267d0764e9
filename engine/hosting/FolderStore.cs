namespace Orvo.Engine;

/// <summary>
/// Save files in a folder on disk, which is made when the first one is written. The folder is the game's own: it
/// reads and writes its files by name, follows no link and leaves alone whatever else is put there.
/// </summary>
public sealed class FolderStore(string root) : IFileStore
{
    private static readonly string LeftoverEnd = ".dat" + SaveFile.TemporarySuffix;

    /// <summary>
    /// Deletes the save files that were being written when the game was last killed, beside the others. Call it at
    /// start: what cannot go is reported and left, since a folder that cannot be written costs saves, not the game.
    /// </summary>
    public void RemoveLeftovers(Action<string> report)
    {
        try
        {
            if (!Directory.Exists(root))
                return;

            foreach (var leftover in Directory.EnumerateFiles(root).Where(IsLeftover))
                Remove(leftover, report);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            report($"The save folder cannot be searched for leftovers: {exception.Message}");
        }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => RegularFile.Read(PathOf(name), SaveFile.MaxSize);

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Whatever bears the name goes, unfollowed, and the file is made anew: a link there cannot carry the bytes out.
        File.Delete(path);
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
    }

    public void Flush(string name)
    {
        using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Write);
        file.Flush(flushToDisk: true);
    }

    public void Rename(string name, string newName)
    {
        var path = PathOf(newName);
        File.Move(PathOf(name), path, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(path)!);
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    private static bool IsLeftover(string path) =>
        path.EndsWith(LeftoverEnd, StringComparison.Ordinal) && RegularFile.Is(path);

    private static void Remove(string leftover, Action<string> report)
    {
        try
        {
            File.Delete(leftover);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            report($"The leftover {Path.GetFileName(leftover)} cannot be removed: {exception.Message}");
        }
    }

    private string PathOf(string name) => Path.Combine(root, name.Replace('\\', '/'));
}
