namespace Orvo.Engine;

/// <summary>Whole files in the host's save store, or in the store that the settings name.</summary>
public static class SaveFile
{
    /// <summary>What a file is called while it is being written, before it replaces the old one.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The largest file that a store reads or writes: saves take a few kilobytes, and more is not one.</summary>
    public const int MaxSize = 1 << 20;

    public static bool Exists(string name) => Host.Saves.Exists(name);

    public static byte[] Read(string name) => Host.Saves.Read(name);

    public static void Store(string name, byte[] bytes) => Store(name, bytes, SaveFileSettings.Default);

    /// <summary>Replaces a file so that a crash at any moment leaves all of the old one or all of the new.</summary>
    public static void Store(string name, byte[] bytes, SaveFileSettings settings)
    {
        if (bytes.Length > MaxSize)
            throw new IOException($"{name} would be {bytes.Length} bytes, more than a save may hold.");

        var store = settings.Location;
        var temporary = name + TemporarySuffix;
        store.Write(temporary, bytes);
        store.Flush(temporary);
        store.Rename(temporary, name);
    }

    public static void Copy(string name, string copyName) => Copy(name, copyName, SaveFileSettings.Default);

    public static void Copy(string name, string copyName, SaveFileSettings settings) =>
        Store(copyName, settings.Location.Read(name), settings);

    public static void Delete(string name)
    {
        if (Exists(name))
            Host.Saves.Delete(name);
    }
}
