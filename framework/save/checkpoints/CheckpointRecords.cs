/*
 * Keeps, for each scene, the checkpoint files copied during a recorded play-through and the number
 * of the one to start from. The save manager clears a scene's entry when a recording run starts,
 * adds to it after each stored checkpoint, and in play mode asks it for the selected path. Entries
 * hold only paths and descriptions; the saved bytes lie in the files that the paths name.
 */
namespace Orvo.Framework;

/// <summary>The checkpoints recorded for authors, by scene, and whether they are being recorded or played.</summary>
public sealed class CheckpointRecords : DataAsset
{
    [Serialized]
    private CheckpointRecordMode _mode;

    [Serialized]
    private List<ChapterCheckpoints> _chapters = [];

    public enum CheckpointRecordMode
    {
        Normal = 0,
        Play = 1,
        Recording = 2,
    }

    public CheckpointRecordMode Mode => _mode;

    public ChapterCheckpoints? Find(string sceneName) => _chapters.Find(chapter => chapter.ChapterName == sceneName);

    public ChapterCheckpoints FindOrAdd(string sceneName)
    {
        if (Find(sceneName) is null)
            _chapters.Add(new ChapterCheckpoints { ChapterName = sceneName });
        return Find(sceneName)!;
    }

    public sealed class ChapterCheckpoints
    {
        [Serialized]
        private string _chapterName = "";

        [Serialized]
        private List<CheckpointDesc> _waypoints = [];

        /// <summary>Counted from 1.</summary>
        [Serialized]
        private int _waypointToLoad = 1;

        public string ChapterName
        {
            get => _chapterName;
            init => _chapterName = value;
        }
        /// <summary>
        /// The number 1 gives element 0. Zero, a negative number or one past the end gives null, so
        /// the -1 that Clear sets selects nothing.
        /// </summary>
        public CheckpointDesc? Selected => _waypoints.ElementAtOrDefault(_waypointToLoad - 1);

        public void Clear() => (_waypoints, _waypointToLoad) = ([], -1);

        public void Record(int index, string path, string description)
        {
            // An index past the end adds one entry, however far past it is. With 2 entries, index
            // 5 adds a third and fills element 2, while index 1 overwrites element 1.
            if (index >= _waypoints.Count)
                _waypoints.Add(new CheckpointDesc());
            var waypoint = _waypoints[Math.Min(index, _waypoints.Count - 1)];
            (waypoint.Path, waypoint.Description) = (path, description);
        }
    }

    public sealed class CheckpointDesc
    {
        [Serialized]
        private string _path = "";

        [Serialized]
        private string _description = "";

        public string Path
        {
            get => _path;
            set => _path = value;
        }
        public string Description
        {
            get => _description;
            set => _description = value;
        }
    }
}
