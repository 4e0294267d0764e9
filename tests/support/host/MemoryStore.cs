namespace Orvo.Tests.Support;

/// <summary>Save files in memory. Hand the same store to a second host to play a restart.</summary>
public sealed class MemoryStore : IFileStore
{
    private readonly HashSet<string> _unflushed = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Called before each operation with its name and file, so that a test can make it fail.</summary>
    public Action<string, string>? Before { get; set; }

    public bool Exists(string name) => Files.ContainsKey(name);

    public byte[] Read(string name)
    {
        Before?.Invoke(nameof(Read), name);
        if (!Files.TryGetValue(name, out var bytes))
            throw new FileNotFoundException(name);
        return bytes.Length <= SaveFile.MaxSize
            ? [.. bytes]
            : throw new InvalidDataException($"{name} is larger than any save, at {bytes.Length} bytes.");
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Before?.Invoke(nameof(Write), name);
        Files[name] = bytes.ToArray();
        _unflushed.Add(name);
    }

    public void Flush(string name)
    {
        Before?.Invoke(nameof(Flush), name);
        _unflushed.Remove(name);
    }

    public void Rename(string name, string newName)
    {
        Before?.Invoke(nameof(Rename), name);
        Files[newName] = Files[name];
        Files.Remove(name);
        if (_unflushed.Remove(name))
            _unflushed.Add(newName);
    }

    public void Delete(string name)
    {
        Before?.Invoke(nameof(Delete), name);
        Files.Remove(name);
    }

    /// <summary>Lets a number of writes, flushes and renames succeed, and fails all that follow.</summary>
    public void FailAtChange(int index) =>
        Before = (operation, _) =>
        {
            if (operation != nameof(Read) && index-- <= 0)
                throw new IOException("No space left on the device.");
        };

    /// <summary>The files as a power cut would leave them now: what was not flushed is zeros.</summary>
    public MemoryStore AfterCrash()
    {
        var survivor = new MemoryStore();
        foreach (var (name, bytes) in Files)
            survivor.Files[name] = _unflushed.Contains(name) ? new byte[bytes.Length] : [.. bytes];
        return survivor;
    }
}
