namespace Orvo.Engine;

/// <summary>The contents of a file of named values. Entries that nobody asks for are carried along unread.</summary>
public sealed class TaggedFile
{
    private const byte FileEnd = 0x00;
    private const byte EntryStart = 0x7E;
    private const byte EntryEnd = 0x7B;
    private const byte ArrayMarker = 0x51;
    private const byte KindMarker = 0xFF;

    // What follows each entry's length field, up to and including its end marker.
    private readonly OrderedDictionary<string, byte[]> _bodies = [];

    /// <exception cref="Exception">The file cannot be read, is damaged, or holds no entry at all.</exception>
    public static TaggedFile Load(string fileName)
    {
        var file = new TaggedFile();
        using var reader = new SaveReader(SaveFile.Read(fileName));
        while (reader.Remaining > 0 && reader.ReadByte() is not FileEnd and var marker)
        {
            var (name, body) = (reader.ReadString(), reader.ReadBytes(reader.ReadInt32()));
            if (marker != EntryStart || body is not [.., EntryEnd])
                throw new InvalidDataException($"{fileName} has a damaged entry.");
            file._bodies.TryAdd(name, body);
        }

        var hasLostEntries = reader.ReadBytes((int)reader.Remaining).ContainsAnyExcept(FileEnd);
        return file._bodies.Count > 0 && !hasLostEntries
            ? file
            : throw new InvalidDataException($"{fileName} is damaged.");
    }

    public bool Contains(string name) => _bodies.ContainsKey(name);

    /// <summary>The value of an entry; an array comes as an array of objects.</summary>
    /// <exception cref="Exception">The entry is missing or damaged.</exception>
    public object Get(string name)
    {
        using var reader = new SaveReader(_bodies[name]);
        var marker = reader.ReadByte();
        while (marker == EntryEnd)
            marker = reader.ReadByte();

        var value = marker switch
        {
            KindMarker => ValueKind.ReadWithKind(reader),
            ArrayMarker when reader.ReadByte() == KindMarker && reader.ReadUInt32() == ValueKind.AnyId => ReadArray(
                reader
            ),
            _ => null,
        };
        return value is not null && reader.Remaining == 1
            ? value
            : throw new InvalidDataException($"The entry '{name}' is damaged.");
    }

    public void Set(string name, object? value)
    {
        using var writer = new SaveWriter();
        if (value is object?[] items)
        {
            writer.Write([ArrayMarker, KindMarker]);
            writer.Write(ValueKind.AnyId);
            writer.Write(items.Length);
            Array.ForEach(items, item => ValueKind.WriteWithKind(writer, item));
        }
        else
        {
            writer.Write(KindMarker);
            ValueKind.WriteWithKind(writer, value);
        }
        writer.Write(EntryEnd);
        _bodies[name] = writer.ToArray();
    }

    /// <summary>Adds, after its own, the entries of an older file whose names it does not have.</summary>
    public void KeepEntriesOf(TaggedFile older)
    {
        foreach (var (name, body) in older._bodies)
            _bodies.TryAdd(name, body);
    }

    public void Store(string fileName)
    {
        using var writer = new SaveWriter();
        foreach (var (name, body) in _bodies)
        {
            writer.Write(EntryStart);
            writer.Write(name);
            writer.Write(body.Length);
            writer.Write(body);
        }
        SaveFile.Store(fileName, writer.ToArray());
    }

    private static object[] ReadArray(SaveReader reader) =>
        [.. Enumerable.Range(0, reader.ReadCount()).Select(_ => ValueKind.ReadWithKind(reader))];
}
