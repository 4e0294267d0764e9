using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// Reads a file of a folder only when it is a plain file of its own and no larger than a bound. Anything else that
/// bears the name, a link, a pipe or a device, could lead the read out of the folder, hold it for ever or fill the
/// memory, so it is taken for damage. Only Linux tells the kinds apart as the file is opened; elsewhere links are
/// refused by their attributes.
/// </summary>
internal static class RegularFile
{
    private const string CLibrary = "libc";
    private const int CurrentFolder = -100;
    private const int LinkNotFollowed = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int KindOffset = 28;
    private const int StatusSize = 256;
    private const int KindMask = 0xF000;
    private const int Regular = 0x8000;
    private const int NotFound = 2;
    private const int NoSuchDevice = 6;
    private const int Denied = 13;
    private const int TooManyLinks = 40;

    // Read only, without waiting for a pipe's writer, without following a link, and closed in any program started.
    private static int OpenFlags =>
        0x800
        | 0x80000
        | (
            RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
                ? 0x8000
                : 0x20000
        );

    /// <summary>Whether the name is a plain file itself, and not a link to one.</summary>
    public static bool Is(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) && !File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint);

        Span<byte> status = stackalloc byte[StatusSize];
        return Status(CurrentFolder, path, LinkNotFollowed, TypeAndSize, ref status[0]) == 0 && IsRegular(status);
    }

    /// <exception cref="InvalidDataException">It is not a plain file, or is larger than the bound.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[] Read(string path, int maxLength)
    {
        using var handle = Open(path);
        var length = RandomAccess.GetLength(handle);
        if (length > maxLength)
            throw new InvalidDataException($"{path} is larger than any save, at {length} bytes.");

        try
        {
            var bytes = new byte[length];
            var read = 0;
            while (read < length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is > 0 and var count)
                read += count;
            if (read < length || RandomAccess.Read(handle, new byte[1], read) > 0)
                throw new InvalidDataException($"{path} changed while it was read.");
            return bytes;
        }
        catch (NotSupportedException)
        {
            throw new InvalidDataException($"{path} is not a plain file.");
        }
    }

    private static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint))
                throw new InvalidDataException($"{path} is a link.");
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var handle = new SafeFileHandle((nint)OpenFile(path, OpenFlags), ownsHandle: true);
        if (handle.IsInvalid)
            throw OpeningFailure(path, Marshal.GetLastPInvokeError());

        var isRegular = IsRegular(handle);
        if (isRegular == true)
            return handle;

        handle.Dispose();
        throw isRegular is null
            ? new IOException($"{path} cannot be examined.")
            : new InvalidDataException($"{path} is not a plain file.");
    }

    // Null when the kind cannot be told. A C library older than statx cannot tell it at all; the file is then taken,
    // since the open has refused a link and waits for no pipe, and the read is bounded.
    private static bool? IsRegular(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[StatusSize];
        try
        {
            var fd = (int)handle.DangerousGetHandle();
            return Status(fd, "", EmptyPath, TypeAndSize, ref status[0]) == 0 ? IsRegular(status) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static Exception OpeningFailure(string path, int error) =>
        error switch
        {
            TooManyLinks => new InvalidDataException($"{path} is a link."),
            NoSuchDevice => new InvalidDataException($"{path} is not a plain file."),
            NotFound => new FileNotFoundException($"{path} does not exist.", path),
            Denied => new UnauthorizedAccessException($"{path} cannot be opened."),
            _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}."),
        };

    private static bool IsRegular(ReadOnlySpan<byte> status) =>
        (BitConverter.ToUInt16(status[KindOffset..]) & KindMask) == Regular;

    [DllImport(CLibrary, EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(string path, int flags);

    [DllImport(CLibrary, EntryPoint = "statx", SetLastError = true)]
    private static extern int Status(int folder, string path, int flags, uint mask, ref byte status);
}
