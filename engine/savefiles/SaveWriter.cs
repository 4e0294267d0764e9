namespace Orvo.Engine;

/// <summary>Collects values in memory, little-endian and back to back. A text that is null cannot be written.</summary>
public sealed class SaveWriter() : BinaryWriter(new MemoryStream())
{
    /// <summary>Fails on a number that the reader would take for damage, so that the last good save is kept.</summary>
    public override void Write(float value) =>
        base.Write(float.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite."));

    /// <inheritdoc cref="Write(float)"/>
    public override void Write(double value) =>
        base.Write(double.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite."));

    public void Write(Vector2 value) => WriteFloats(value.X, value.Y);

    public void Write(Vector3 value) => WriteFloats(value.X, value.Y, value.Z);

    public void Write(Quaternion value) => WriteFloats(value.X, value.Y, value.Z, value.W);

    public void Write(Color value) => WriteFloats(value.R, value.G, value.B, value.A);

    public void Write(Rect value) => WriteFloats(value.X, value.Y, value.Width, value.Height);

    public void Write(IReadOnlyList<string> texts)
    {
        Write(texts.Count);
        foreach (var text in texts)
            Write(text);
    }

    /// <summary>Writes an angle about z as the rotation it stands for.</summary>
    public void WriteRotation(float degrees)
    {
        var half = Maths.Direction(degrees / 2);
        Write(new Quaternion(0, 0, half.Y, half.X));
    }

    /// <summary>Writes an object with the record that is registered for its class.</summary>
    public void WriteRecord(object value) => SaveRecords.For(value.GetType()).Write(value, this);

    public byte[] ToArray() => ((MemoryStream)OutStream).ToArray();

    private void WriteFloats(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            Write(value);
    }
}
