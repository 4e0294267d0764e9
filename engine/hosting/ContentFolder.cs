/*
 * Joins paths to the root to reach files on disk, and lists them relative to it, with forward
 * slashes on every platform.
 */
namespace Orvo.Engine;

/// <summary>Packaged files that lie in a folder on disk.</summary>
public sealed class ContentFolder(string root) : IContentStore
{
    public bool Exists(string path) => File.Exists(Path.Combine(root, path));

    public Stream Open(string path) => File.OpenRead(Path.Combine(root, path));

    public IEnumerable<string> List(string folder)
    {
        var start = Path.Combine(root, folder);
        // A folder that does not exist lists as empty.
        var files = Directory.Exists(start) ? Directory.EnumerateFiles(start, "*", SearchOption.AllDirectories) : [];
        return files.Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'));
    }
}
