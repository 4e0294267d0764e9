using System.Text;

namespace Orvo.Tests.Support;

/// <summary>The game's real content, with a test's own files laid over it.</summary>
public sealed class TestContent : IContentStore
{
    private readonly ContentFolder _real = new(Path.Combine(Repository.Root, "content"));
    private readonly Dictionary<string, byte[]?> _laidOver = [];

    /// <summary>Adds or replaces a text file; null hides a real one.</summary>
    public string? this[string path]
    {
        set => _laidOver[path] = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    public void Add(string path, byte[] bytes) => _laidOver[path] = bytes;

    public bool Exists(string path) =>
        _laidOver.TryGetValue(path, out var bytes) ? bytes is not null : _real.Exists(path);

    public Stream Open(string path) =>
        _laidOver.GetValueOrDefault(path) is { } bytes ? new MemoryStream(bytes) : _real.Open(path);

    public IEnumerable<string> List(string folder) =>
        _real.List(folder).Union(_laidOver.Keys.Where(path => path.StartsWith(folder + "/"))).Where(Exists);
}
