namespace Orvo.Engine;

/// <summary>Where the files of a store are kept. They are plain files: nothing is encrypted.</summary>
public sealed record SaveFileSettings(IFileStore Location)
{
    /// <summary>Files in the host's save folder.</summary>
    public static SaveFileSettings Default => new(Host.Saves);
}
