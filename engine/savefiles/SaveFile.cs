namespace Orvo.Engine;

/// <summary>Whole files in the host's save store.</summary>
public static class SaveFile
{
    private const string TemporarySuffix = ".tmp";

    public static bool Exists(string name) => Host.Saves.Exists(name);

    public static byte[] Read(string name) => Host.Saves.Read(name);

    /// <summary>Replaces a file so that a crash at any moment leaves all of the old one or all of the new.</summary>
    public static void Store(string name, byte[] bytes)
    {
        var temporary = name + TemporarySuffix;
        Host.Saves.Write(temporary, bytes);
        Host.Saves.Flush(temporary);
        Host.Saves.Rename(temporary, name);
    }

    public static void Copy(string name, string copyName) => Store(copyName, Read(name));

    public static void Delete(string name)
    {
        if (Exists(name))
            Host.Saves.Delete(name);
    }
}
