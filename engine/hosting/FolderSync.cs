using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Writes a folder's list of names to the disk, so that a file renamed into it stays renamed through a power cut.
/// Only Linux and macOS let a folder be flushed; elsewhere the rename is left to the system.
/// </summary>
internal static class FolderSync
{
    private const string CLibrary = "libc";
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"{folder} cannot be opened to be flushed.");
        try
        {
            if (Sync(handle) != 0)
                throw new IOException($"{folder} cannot be flushed.");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport(CLibrary, EntryPoint = "open")]
    private static extern int Open(string path, int flags);

    [DllImport(CLibrary, EntryPoint = "fsync")]
    private static extern int Sync(int handle);

    [DllImport(CLibrary, EntryPoint = "close")]
    private static extern int Close(int handle);
}
