namespace Orvo.Engine;

/// <summary>
/// The place where save files are kept. Failures are <see cref="IOException"/>s, but for a name that is not a plain
/// file of at most <see cref="SaveFile.MaxSize"/> bytes, which is read as damage: an <see cref="InvalidDataException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or replaces a file. Its bytes may be lost in a crash until it is flushed.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    void Flush(string name);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    void Delete(string name);
}
