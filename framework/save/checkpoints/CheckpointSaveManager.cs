/*
 * Takes a checkpoint in two steps: Save turns the scene into bytes in memory at once, and Store
 * writes them to disk in the next frame, or earlier if the component is disabled or the game
 * quits. The pending bytes link the two steps, and Store clears them, so a repeated call does
 * nothing. OnStart must run before either saving or loading, since it registers the record types
 * and the marked objects that both rely on.
 */
namespace Orvo.Framework;

/// <summary>Saves the state of the scene and of its marked objects as a checkpoint, and restores it.</summary>
public sealed partial class CheckpointSaveManager : Singleton<CheckpointSaveManager>
{
    /// <summary>The tag of the object below which marked objects are looked for.</summary>
    public const string RootTag = "Root";

    [Serialized]
    private int _savegameVersion = 1;

    [Serialized]
    private bool _enableMD5HashCheck = true;

    [Serialized]
    private CheckpointRecords? _records;

    [Serialized]
    private string _mainFile = "SaveFile0.dat";

    [Serialized]
    private string _alternativeFile = "SaveFile1.dat";

    [Serialized]
    private SceneObject? _saveIcon;

    /// <summary>
    /// Null before OnStart, and after it if no object has the root tag. Load tests for that; Save
    /// meets the exception from ObjectsToSave and logs it.
    /// </summary>
    private SaveUniqueID[]? _objectsToSave;
    /// <summary>
    /// A second Save before the store replaces these bytes, so just the newest checkpoint reaches
    /// the disk.
    /// </summary>
    private (byte[] Bytes, string Description)? _unstored;

    /// <summary>What came of reading one file.</summary>
    public enum SavegameState
    {
        Good = 0,
        /// <summary>
        /// Turned down before any object was changed, because the digest, version or scene name
        /// does not match.
        /// </summary>
        BadFormat = 1,
        Missing = 2,
        /// <summary>
        /// Damaged, or failed on the way through the restore, when the scene may be half changed.
        /// </summary>
        Corrupt = 3,
    }

    private SaveUniqueID[] ObjectsToSave =>
        _objectsToSave ?? throw new InvalidOperationException($"The scene has no object tagged \"{RootTag}\".");

    /// <summary>Takes the checkpoint now, and stores it in the next frame.</summary>
    public void Save(string description, string afterLoadingEventName)
    {
        Log.Info("Saving Checkpoint");
        try
        {
            // Dropping and ending glides come before Collect, so that the bytes hold the state
            // after them.
            InteractionController.Instance?.Drop(triggered: false);
            foreach (var marked in ObjectsToSave)
                marked.GetComponent<Pickable>()?.FinishGlide();
            _sceneObjectFile = _mainFile;
            _unstored = (Collect(afterLoadingEventName), description);
            StartRoutine(EndOfSaveCoroutine());
        }
        catch (Exception exception)
        {
            Log.Info("Save - Checkpoint failed");
            Log.Exception(exception, this);
        }
    }

    public bool SavegameExists()
    {
        try
        {
            return SaveFile.Exists(_mainFile) || SaveFile.Exists(_alternativeFile);
        }
        catch (Exception exception)
        {
            Log.Error($"SavegameExists : {exception.Message}");
            return false;
        }
    }

    public void DeleteSaveGames()
    {
        // Bytes still waiting must go too, or the next Store would bring the deleted savegame
        // back.
        _unstored = null;
        Delete(_mainFile, _alternativeFile);
    }

    protected override void OnStart()
    {
        StandardRecords.Register();
        // Registration keeps the first entry for a key, so old entries must go before this scene's
        // objects are added.
        SaveUniqueID.Clear();
        // Objects without an id are left out because SaveObject writes no record for them, and the
        // count in the file would then be too high.
        _objectsToSave = Scenes
            .FindWithTag(RootTag)
            ?.FindAllBelow<SaveUniqueID>(includeInactive: true)
            .Where(marked => marked.GlobalId.Length > 0)
            .ToArray();
        foreach (var marked in _objectsToSave ?? [])
            marked.GenerateAndRecordID();

        _sceneObjectFile = _mainFile;
        if (RecordMode == CheckpointRecords.CheckpointRecordMode.Recording)
            ClearWaypointRecordsForCurrentScene();
    }

    // The frame that a checkpoint waits for may never come.
    protected override void OnDisable() => Store();

    protected override void OnQuit() => Store();

    private static void Delete(params IEnumerable<string> files)
    {
        try
        {
            foreach (var file in files)
                SaveFile.Delete(file);
        }
        catch (Exception exception)
        {
            Log.Error($"DeleteSaveGames : {exception.Message}");
        }
    }

    /// <summary>
    /// The order of these writes is the file format, and TryRestore reads the same sequence. A
    /// change needs both sides, and a new version number so that older files are turned down as
    /// BadFormat.
    /// </summary>
    private byte[] Collect(string afterLoadingEventName)
    {
        using var writer = new SaveWriter();
        writer.Write(_savegameVersion);
        writer.Write(Scenes.Active.Name);
        writer.Write(afterLoadingEventName);
        SceneRecord.Write(writer);
        writer.Write(ObjectsToSave.Length);
        foreach (var marked in ObjectsToSave)
            SaveObject(marked, writer);
        return writer.ToArray();
    }

    private IEnumerable<Wait> EndOfSaveCoroutine()
    {
        yield return Wait.NextFrame;
        Store();
    }

    private void Store()
    {
        if (_unstored is not var (bytes, description))
            return;

        // Cleared before the write, so a store that fails is logged and not tried again on disable
        // or quit.
        _unstored = null;
        try
        {
            StoreBothCopies(bytes);
            Log.Info($"Checkpoint Saved - {description}");

            // The icon tells the player that the game is saved, so it shows once the files say so; a scene without
            // one still saves.
            if (_saveIcon is { IsDestroyed: false })
                _saveIcon.SetActive(true);
            // The recording is a copy of the main file, so it has to follow the store.
            if (RecordMode == CheckpointRecords.CheckpointRecordMode.Recording)
                CreateWaypointRecord(description);
        }
        catch (Exception exception)
        {
            Log.Info("EndOfSaveCoroutine - Checkpoint failed");
            Log.Exception(exception, this);
        }
    }
}
