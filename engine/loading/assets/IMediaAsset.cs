namespace Orvo.Engine;

/// <summary>A picture, sound or the like that comes from a file, never changes, and is shared by all who name it.</summary>
public interface IMediaAsset<TSelf>
    where TSelf : class, IMediaAsset<TSelf>
{
    /// <summary>The content path of the file behind a name, or null when there is none.</summary>
    static abstract string? Locate(string name);

    /// <summary>Reads the file, on any thread. It may throw anything if the file is damaged.</summary>
    static abstract TSelf Load(string name, string path);
}
