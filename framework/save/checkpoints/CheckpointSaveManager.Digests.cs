using System.Security.Cryptography;

namespace Orvo.Framework;

// Each checkpoint file is vouched for by a digest in one of the global store's files: the main one by the main one, the
// alternative by the backup. A save touches one pair at a time, so the other is whole whenever the power goes.
public sealed partial class CheckpointSaveManager
{
    private const string DigestEntry = "md5hash";

    /// <summary>The digest of all the stream's bytes, in lower-case hexadecimal. The stream is left at its start.</summary>
    public static string GetMD5Hash(Stream stream)
    {
        stream.Position = 0;
        var digest = MD5.HashData(stream);
        stream.Position = 0;
        return Convert.ToHexStringLower(digest);
    }

    private static string DigestOf(byte[] bytes) => GetMD5Hash(new MemoryStream(bytes));

    private void StoreBothCopies(byte[] bytes)
    {
        if (!IsVouchedFor(_alternativeFile) && IsVouchedFor(_mainFile))
            RefreshAlternative();

        SaveFile.Store(_mainFile, bytes);
        GlobalSaveManager.Instance?.StoreEntry(DigestEntry, DigestOf(bytes));
        RefreshAlternative();
    }

    private void RefreshAlternative()
    {
        SaveFile.Copy(_mainFile, _alternativeFile);
        GlobalSaveManager.Instance?.RefreshBackup();
    }

    private bool IsVouchedFor(string file) =>
        TryRead(file, out _) is { } bytes && StoredDigestFor(file, out _) == DigestOf(bytes);

    private bool PassesDigestCheck(string file, byte[] bytes)
    {
        var stored = StoredDigestFor(file, out var fault);
        var actual = DigestOf(bytes);
        if (fault is not null)
            Log.Warning(fault);
        else if (stored is null)
            Log.Warning("No Md5 hash data found in Global.");
        else if (stored.Length == 0)
            Log.Warning("Md5 hash data is empty in Global.");
        else if (stored != actual)
            Log.Warning($"Md5 hash incorrect for {file} : {actual}");
        return stored == actual;
    }

    // Null when there is no digest, and then, if the global store held something other than a digest or nothing, what.
    private string? StoredDigestFor(string file, out string? fault)
    {
        fault = null;
        if (GlobalSaveManager.Instance is not { } store)
            return null;

        var path = file == _mainFile ? store.MainFile : store.BackUpFile;
        try
        {
            return store.ReadEntry(path, DigestEntry);
        }
        catch (InvalidDataException exception)
        {
            fault = $"No Md5 hash for {file}: {path} is damaged. {exception.Message}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            fault = $"No Md5 hash for {file}: {path} cannot be read. {exception.Message}";
        }
        return null;
    }
}
