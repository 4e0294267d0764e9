namespace Orvo.Engine;

/// <summary>A type of value that a <see cref="TaggedFile"/> can hold, and the number by which files name it.</summary>
internal sealed record ValueKind(uint Id, Type Type, Action<SaveWriter, object> Write, Func<SaveReader, object> Read)
{
    /// <summary>The kind of the items of an array, each of which then names its own.</summary>
    public const uint AnyId = 0xE90EDF46;

    private static readonly ValueKind[] All =
    [
        Define(0xAD4D7C9C, (writer, value) => writer.Write(value), reader => reader.ReadBoolean()),
        Define(0x6E3ED76B, (writer, value) => writer.Write(value), reader => reader.ReadSingle()),
        Define(0xE2A80856, (writer, value) => writer.Write(value), reader => reader.ReadInt32()),
        Define(0xFDE9F1EE, (writer, value) => writer.Write(value), reader => reader.ReadString()),
        Define(0x0080CA22, (writer, value) => writer.Write(value), reader => reader.ReadDouble()),
        Define(0xB59A00D5, (writer, value) => writer.Write(value), reader => reader.ReadVector2()),
        Define(0xEC66DC46, (writer, value) => writer.Write(value), reader => reader.ReadVector3()),
        Define(0xE9A3F6C6, (writer, value) => writer.Write(value), reader => reader.ReadQuaternion()),
        Define(0x32CF4B31, (writer, value) => writer.Write(value), reader => reader.ReadColor()),
        Define(0x0294F7D9, (writer, value) => writer.Write(value), reader => reader.ReadRect()),
    ];

    /// <summary>Writes the value's kind, then the value. An enumeration is written as its number.</summary>
    public static void WriteWithKind(SaveWriter writer, object? value)
    {
        value = value is Enum ? Conversions.Convert(value, typeof(int)) : value;
        var kind =
            Array.Find(All, kind => kind.Type == value?.GetType())
            ?? throw new NotSupportedException($"'{value}' cannot be saved.");
        writer.Write(kind.Id);
        kind.Write(writer, value!);
    }

    /// <summary>Reads a kind, then a value of it; where a kind is expected, a value of another is damage.</summary>
    public static object ReadWithKind(SaveReader reader, uint expectedId = AnyId)
    {
        var id = reader.ReadUInt32();
        if (expectedId != AnyId && id != expectedId)
            throw new InvalidDataException($"0x{id:X8} is not the kind 0x{expectedId:X8} that the array holds.");
        return Find(id).Read(reader);
    }

    /// <summary>Reads the kind of an array's items: any value, or one kind of them.</summary>
    public static uint ReadItemKind(SaveReader reader)
    {
        var id = reader.ReadUInt32();
        return id == AnyId ? id : Find(id).Id;
    }

    private static ValueKind Find(uint id) =>
        Array.Find(All, kind => kind.Id == id) ?? throw new InvalidDataException($"0x{id:X8} is no kind of value.");

    private static ValueKind Define<T>(uint id, Action<SaveWriter, T> write, Func<SaveReader, T> read)
        where T : notnull => new(id, typeof(T), (writer, value) => write(writer, (T)value), reader => read(reader));
}
