using System.Text;

namespace Orvo.Engine;

/// <summary>
/// Reads what a <see cref="SaveWriter"/> wrote. It trusts no length or count beyond the bytes that are left, and no
/// number that is not finite.
/// </summary>
public sealed class SaveReader(byte[] bytes) : BinaryReader(new MemoryStream(bytes, writable: false))
{
    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    public long Remaining => BaseStream.Length - BaseStream.Position;

    public override float ReadSingle() =>
        base.ReadSingle() is var value && float.IsFinite(value)
            ? value
            : throw new InvalidDataException("A number is not finite.");

    public override byte[] ReadBytes(int count) => base.ReadBytes(Plausible(count));

    /// <summary>Reads a text; bytes that are not UTF-8 are damage, not characters.</summary>
    public override string ReadString()
    {
        var bytes = ReadBytes(Read7BitEncodedInt());
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("A text is not UTF-8.");
        }
    }

    /// <summary>Reads how many items follow, each of which takes at least a byte.</summary>
    public int ReadCount() => Plausible(ReadInt32());

    /// <summary>Reads a number that must be at least 0 and below a limit.</summary>
    public int ReadIndex(int limit) =>
        ReadInt32() is >= 0 and var index && index < limit
            ? index
            : throw new InvalidDataException("An index is out of range.");

    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadVector3(), ReadSingle());

    public Color ReadColor() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    public Rect ReadRect() => new(ReadVector2(), ReadVector2());

    public string[] ReadStrings() => [.. Enumerable.Range(0, ReadCount()).Select(_ => ReadString())];

    /// <summary>Reads a rotation as its angle about z.</summary>
    public float ReadRotation()
    {
        var rotation = ReadQuaternion();
        return 2 * new Vector2(rotation.W, rotation.Z).Angle;
    }

    public T ReadEnum<T>()
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), ReadInt32()) is var value && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"{value} is no {typeof(T).Name}.");

    /// <summary>Reads into an object with the record that is registered for its class.</summary>
    public void ReadRecord(object target) => SaveRecords.For(target.GetType()).ReadInto(target, this);

    public override double ReadDouble() =>
        base.ReadDouble() is var value && double.IsFinite(value)
            ? value
            : throw new InvalidDataException("A number is not finite.");

    private int Plausible(int count) =>
        count >= 0 && count <= Remaining
            ? count
            : throw new InvalidDataException($"A length of {count} does not fit the file.");
}
