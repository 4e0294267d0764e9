namespace Orvo.Framework;

// For authors: every checkpoint of a play-through can be kept, and a scene started from any of them.
public sealed partial class CheckpointSaveManager
{
    private int _wpIndex;

    private CheckpointRecords.CheckpointRecordMode RecordMode =>
        Host.Platform.IsEditor && _records is not null ? _records.Mode : CheckpointRecords.CheckpointRecordMode.Normal;

    private void ClearWaypointRecordsForCurrentScene() => _records?.Find(Scenes.Active.Name)?.Clear();

    private void CreateWaypointRecord(string description)
    {
        var path = $@"{Scenes.Active.Name}\wp{_wpIndex}_{_mainFile}";
        SaveFile.Copy(_mainFile, path);
        _records?.FindOrAdd(Scenes.Active.Name).Record(_wpIndex++, path, description);
    }

    private string? GetSelectedRecordingForCurrentScene() => _records?.Find(Scenes.Active.Name)?.Selected?.Path;
}
