namespace Orvo.Engine;

/// <summary>Save files in a folder on disk, which is made when the first one is written.</summary>
public sealed class FolderStore(string root) : IFileStore
{
    /// <summary>Deletes the save files that were being written when the game was last killed. Call it at start.</summary>
    public void RemoveLeftovers()
    {
        if (!Directory.Exists(root))
            return;

        var pattern = "*.dat" + SaveFile.TemporarySuffix;
        foreach (var leftover in Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories))
            File.Delete(leftover);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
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

    private string PathOf(string name) => Path.Combine(root, name.Replace('\\', '/'));
}
