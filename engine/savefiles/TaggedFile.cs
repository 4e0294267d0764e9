using System.Security.Cryptography;

namespace Orvo.Engine;

/// <summary>
/// The contents of a file of named values. Entries that nobody asks for are carried along unread. A stored file begins
/// with a digest of the entries that follow it, so that a damaged copy can be told from a whole one; a file without
/// that digest, as older builds wrote them, is still read.
/// </summary>
public sealed class TaggedFile
{
    /// <summary>The entry that holds the digest of the others. It is always the first.</summary>
    public const string DigestName = "#digest";

    private const byte FileEnd = 0x00;
    private const byte EntryStart = 0x7E;
    private const byte EntryEnd = 0x7B;
    private const byte ArrayMarker = 0x51;
    private const byte LastCollectionMarker = 0x64;
    private const byte KindMarker = 0xFF;

    // What follows each entry's length field, up to and including its end marker, and its value where it can be read.
    private readonly OrderedDictionary<string, (byte[] Body, object? Value)> _entries = [];

    /// <summary>Whether the file was vouched for by its digest. A file that is not may be damaged in its values.</summary>
    public bool IsSealed { get; private set; }

    public static TaggedFile Load(string fileName) => Load(fileName, SaveFileSettings.Default);

    /// <exception cref="InvalidDataException">The file is damaged, or holds no entry at all.</exception>
    /// <exception cref="Exception">The file cannot be read.</exception>
    public static TaggedFile Load(string fileName, SaveFileSettings settings)
    {
        var bytes = settings.Location.Read(fileName);
        try
        {
            return Parse(bytes);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException($"{fileName} is damaged.", exception);
        }
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The value of an entry; an array comes as an array of objects.</summary>
    /// <exception cref="Exception">The entry is missing or cannot be read.</exception>
    public object Get(string name) =>
        _entries[name].Value ?? throw new InvalidDataException($"The entry '{name}' cannot be read.");

    public void Set(string name, object? value) => _entries[name] = (Encode(value), value);

    /// <summary>Adds, after its own, the entries of an older file whose names it does not have.</summary>
    public void KeepEntriesOf(TaggedFile older)
    {
        foreach (var (name, entry) in older._entries)
            _entries.TryAdd(name, entry);
    }

    public void Store(string fileName) => Store(fileName, SaveFileSettings.Default);

    public void Store(string fileName, SaveFileSettings settings)
    {
        using var entries = new SaveWriter();
        foreach (var (name, entry) in _entries)
            WriteEntry(entries, name, entry.Body);
        var bytes = entries.ToArray();

        using var file = new SaveWriter();
        WriteEntry(file, DigestName, Encode(DigestOf(bytes)));
        file.Write(bytes);
        SaveFile.Store(fileName, file.ToArray(), settings);
    }

    private static TaggedFile Parse(byte[] bytes)
    {
        var file = new TaggedFile();
        using var reader = new SaveReader(bytes);
        string? digest = null;
        var digestEnd = 0L;
        var end = (long)bytes.Length;
        while (reader.Remaining > 0)
        {
            var start = reader.BaseStream.Position;
            var marker = reader.ReadByte();
            if (marker == FileEnd)
            {
                end = start;
                break;
            }

            var name = reader.ReadString();
            var body = reader.ReadBytes(reader.ReadInt32());
            if (marker != EntryStart || body is not [.., EntryEnd])
                throw new InvalidDataException("An entry is damaged.");

            var value = TryDecode(body);
            if (start == 0 && name == DigestName)
            {
                digest = value as string ?? "";
                digestEnd = reader.BaseStream.Position;
            }
            else if (name != DigestName)
                file._entries.TryAdd(name, (body, value));
        }

        file.IsSealed = digest is not null;
        if (digest is not null && digest != DigestOf(bytes.AsSpan((int)digestEnd, (int)(end - digestEnd))))
            throw new InvalidDataException("The entries do not match their digest.");
        if (!file.IsSealed && (file._entries.Count == 0 || file._entries.Values.Any(entry => entry.Value is null)))
            throw new InvalidDataException("An entry cannot be read.");
        return file;
    }

    private static string DigestOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static void WriteEntry(SaveWriter writer, string name, byte[] body)
    {
        writer.Write(EntryStart);
        writer.Write(name);
        writer.Write(body.Length);
        writer.Write(body);
    }

    private static byte[] Encode(object? value)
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
        return writer.ToArray();
    }

    // Null when the entry is of a kind that this build cannot read, or damaged.
    private static object? TryDecode(byte[] body)
    {
        try
        {
            using var reader = new SaveReader(body);
            var marker = reader.ReadByte();
            while (marker == EntryEnd)
                marker = reader.ReadByte();

            var value = marker switch
            {
                KindMarker => ValueKind.ReadWithKind(reader),
                >= ArrayMarker and <= LastCollectionMarker when reader.ReadByte() == KindMarker => ReadArray(reader),
                _ => null,
            };
            return reader.Remaining == 1 ? value : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static object[] ReadArray(SaveReader reader)
    {
        var itemKind = ValueKind.ReadItemKind(reader);
        return [.. Enumerable.Range(0, reader.ReadCount()).Select(_ => ValueKind.ReadWithKind(reader, itemKind))];
    }
}
