/*
 * Restores a checkpoint by trying the current file, then the alternative, and otherwise starting
 * the level normally or loading the scene afresh. Each attempt opens the bytes, checks the digest
 * if that is on, and then restores straight into the live scene. The state it returns decides what
 * comes next: Corrupt may mean that objects are already half changed, so without a good second
 * file it leads to StartOver. The callback is kept in a field, because a load can end in several
 * places.
 */
namespace Orvo.Framework;

public sealed partial class CheckpointSaveManager
{
    /// <summary>
    /// Files whose reading failed with an I/O or access error in this load. StartOver keeps them,
    /// as such an error says nothing about their content.
    /// </summary>
    private readonly HashSet<string> _unopenedFiles = [];
    /// <summary>
    /// The file that LoadFile reads. It keeps its last value between calls, so a load that fell
    /// back leaves it on the alternative until a save or a play-mode load sets it again.
    /// </summary>
    private string? _sceneObjectFile;
    private Action<bool, string>? _endOfLoadingCallback;

    /// <summary>
    /// Restores the checkpoint, from its copy if need be, and calls back with whether it did and with the event to send.
    /// Where a corrupt file has left the scene half restored, the scene is loaded afresh and nobody is called.
    /// </summary>
    public void Load(Action<bool, string> callback)
    {
        _endOfLoadingCallback = callback;
        _unopenedFiles.Clear();
        // The global store's digests belong to the main and alternative files, not to recordings,
        // so the check is turned off. With nothing selected the path is null, LoadFile answers
        // Missing and the alternative is tried.
        if (RecordMode == CheckpointRecords.CheckpointRecordMode.Play)
            (_enableMD5HashCheck, _sceneObjectFile) = (false, GetSelectedRecordingForCurrentScene());
        if (RecordMode == CheckpointRecords.CheckpointRecordMode.Recording || _objectsToSave is null)
        {
            EndLoading(false, "");
            return;
        }

        try
        {
            LoadEitherFile();
        }
        catch (Exception exception)
        {
            // The store has failed, which says nothing against the files in it.
            Log.Error($"Load Exception : {exception.Message}");
            EndLoading(false, "");
        }
    }

    /// <summary>Validates and reads the current file, and calls the load's callback if it is good.</summary>
    public SavegameState LoadFile()
    {
        if (_sceneObjectFile is not { Length: > 0 } file)
            return SavegameState.Missing;
        var (bytes, state) = Open(file);
        if (bytes is null)
            return state;
        // This comes before anything is restored, so after a mismatch the other file meets an
        // unchanged scene.
        if (_enableMD5HashCheck && !PassesDigestCheck(file, bytes))
            return SavegameState.BadFormat;

        state = TryRestore(bytes, out var eventName);
        if (state == SavegameState.Good)
            EndLoading(true, eventName);
        return state;
    }

    public bool SetAlternativeFileAsCurrent()
    {
        var exists = SaveFile.Exists(_alternativeFile);
        if (exists)
            _sceneObjectFile = _alternativeFile;
        return exists;
    }

    // A name that is no savegame, too large or not a plain file, counts as a damaged copy.
    private static byte[]? TryRead(string file, out Exception? failure)
    {
        failure = null;
        try
        {
            return SaveFile.Exists(file) ? SaveFile.Read(file) : null;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = exception;
            return null;
        }
    }

    /// <summary>
    /// Null bytes tell the caller to use the state: Corrupt for damage, Missing for a file that is
    /// absent or cannot be read. With bytes the state means nothing, and LoadFile replaces it.
    /// </summary>
    private (byte[]? Bytes, SavegameState State) Open(string file)
    {
        var bytes = TryRead(file, out var failure);
        if (failure is InvalidDataException)
        {
            Log.Warning($"{file} is damaged: {failure.Message}");
            return (null, SavegameState.Corrupt);
        }
        if (failure is not null)
        {
            Log.Error($"Load Exception : {failure.Message}");
            _unopenedFiles.Add(file);
        }
        return (bytes, SavegameState.Missing);
    }

    private void LoadEitherFile()
    {
        var first = LoadFile();
        if (first == SavegameState.Good)
            return;
        if (first == SavegameState.Corrupt)
            Log.Warning("Main level savegame is corrupted, try to load alternative savegame!");

        var second = SetAlternativeFileAsCurrent() ? LoadFile() : SavegameState.Missing;
        if (second == SavegameState.Good)
            return;

        // A corrupt main file counts even if the second is only missing, because the first attempt
        // may have changed objects. Corrupt then Missing starts over; BadFormat then Missing
        // starts normally.
        if (first == SavegameState.Corrupt)
            StartOver("Alternative savegame is bad or corrupted and main is corrupted, starts level from beginning!");
        else if (second == SavegameState.Corrupt)
            StartOver("Alternative savegame is corrupted, starts level from beginning!");
        else
        {
            Log.Warning(
                "The two savegames are missing or have bad format, but there are not corrupted, lets start the level normally!"
            );
            EndLoading(false, "");
        }
    }

    private SavegameState TryRestore(byte[] bytes, out string eventName)
    {
        eventName = "";
        try
        {
            using var reader = new SaveReader(bytes);
            // Version and scene name are compared before anything is applied, so a file that
            // belongs elsewhere is BadFormat and leaves the scene as it was.
            if ((reader.ReadInt32(), reader.ReadString()) != (_savegameVersion, Scenes.Active.Name))
            {
                Log.Warning("Wrong save file version or scene doesn't correspond to save file.");
                return SavegameState.BadFormat;
            }

            eventName = reader.ReadString();
            SceneRecord.Read(reader);
            return RestoreObjects(reader) ? SavegameState.Good : SavegameState.Corrupt;
        }
        catch (Exception)
        {
            return SavegameState.Corrupt;
        }
    }

    private bool RestoreObjects(SaveReader reader)
    {
        // Each record names its object by id, so the array's element is ignored and only the count
        // must match. All stops at the first record that fails.
        if (reader.ReadInt32() == ObjectsToSave.Length)
            return ObjectsToSave.All(_ => LoadObject(reader));

        Log.Warning("SaveUniqueId number doesn't match. Data are incorrect!");
        return false;
    }

    private void StartOver(string warning)
    {
        Log.Warning(warning);
        Delete(new[] { _mainFile, _alternativeFile }.Except(_unopenedFiles));
        Scenes.Load(Scenes.Active.Name, LoadMode.Single);
    }

    private void EndLoading(bool isRestored, string eventName)
    {
        // If an exception got out of here after a good restore, the catch in Load would call the
        // callback a second time, with false.
        try
        {
            _endOfLoadingCallback?.Invoke(isRestored, eventName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
