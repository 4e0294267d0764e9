/*
 * Logs play as comma-separated lines in a text file. The static members forward to one LogFile
 * held by Services, so any code can write without a reference to the component. At its start the
 * component copies its settings there, subscribes to scene changes and begins a flush at the end
 * of each frame. The file is opened by the first line written, and lines are dropped while the log
 * is disabled.
 */
using System.Globalization;

namespace Orvo.Framework;

/// <summary>The play-testing log: one line for each thing the player does. It is only ever on under Windows.</summary>
public sealed class FileLog : Component
{
    private const string DefaultFolder = @".\Logs";

    [Serialized]
    private bool _isEnabled;

    [Serialized]
    private bool _prefixTime = true;

    [Serialized]
    private string _directoryPath = DefaultFolder;

    [Serialized]
    private bool _filePostfixTime = true;

    [Serialized]
    private bool _fileFlushPerWrite;

    /// <summary>
    /// Holds the Time.Now at which each logged scene was loaded, until it is unloaded.
    /// </summary>
    private readonly Dictionary<Scene, double> _loadTimes = [];

    public static bool IsEnabled
    {
        get => Shared.IsEnabled;
        set => Shared.IsEnabled = value;
    }
    public static bool PrefixTime
    {
        get => Shared.PrefixTime;
        set => Shared.PrefixTime = value;
    }
    public static string DirectoryPath
    {
        get => Shared.DirectoryPath;
        set => Shared.DirectoryPath = value;
    }
    /// <summary>
    /// A new path has no effect on a file that is already open; it counts at the next opening.
    /// </summary>
    public static string FilePath
    {
        get => Shared.FilePath;
        set => Shared.FilePath = value;
    }
    public static bool FilePostfixTime
    {
        get => Shared.FilePostfixTime;
        set => Shared.FilePostfixTime = value;
    }
    public static bool FileFlushPerWrite
    {
        get => Shared.FlushPerWrite;
        set => Shared.FlushPerWrite = value;
    }

    /// <summary>The real time since start-up as <c>m:ss</c>.</summary>
    public static string CurrentTime => ConvertToTime((float)Time.RealNow);

    private static LogFile Shared => Services.Get<LogFile>();

    /// <summary>Writes the fields as one line, separated by commas.</summary>
    public static void Write(params ReadOnlySpan<string?> fields)
    {
        // At 12.4 seconds, with PrefixTime on, the fields "SCENE_START" and "Cave" give
        // "12,SCENE_START,Cave". A null field is left empty between its commas.
        if (IsEnabled && !fields.IsEmpty)
            FileWrite(string.Join(',', fields));
    }

    /// <summary>Writes a line that begins with the whole seconds since start-up.</summary>
    public static void FileWrite(string text) =>
        Shared.WriteLine(PrefixTime ? $"{Math.Round(Time.RealNow)},{text}" : text);

    /// <summary>Writes a line that begins with <see cref="CurrentTime"/>, or with no time.</summary>
    public static void FileWrite(string text, bool prefixTime) =>
        Shared.WriteLine(PrefixTime && prefixTime ? $"{CurrentTime},{text}" : text);

    public static string ConvertToTime(float seconds) => ConvertToTime(Maths.Round(seconds));

    /// <summary>
    /// 125 gives "2:05". Minutes do not roll over into hours, so 3600 gives "60:00".
    /// </summary>
    public static string ConvertToTime(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>
    /// Builds on DirectoryPath, which must therefore be set first. The stamp runs from year to
    /// second, so the names sort by time.
    /// </summary>
    public static void GenerateFilename() =>
        FilePath =
            $@"{DirectoryPath}\Log{Host.Clock.LocalTime.ToString("_yyyyMMdd_HHmmss", CultureInfo.InvariantCulture)}.txt";

    public static void Close() => Shared.Dispose();

    protected override void OnStart()
    {
        IsEnabled = _isEnabled && Host.Platform.Kind == PlatformKind.Windows;
        if (!IsEnabled)
            return;

        (DirectoryPath, PrefixTime) = (_directoryPath, _prefixTime);
        (FileFlushPerWrite, FilePostfixTime) = (_fileFlushPerWrite, _filePostfixTime);
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        if (FilePostfixTime)
            GenerateFilename();
        StartRoutine(FlushCoroutine());
    }

    protected override void OnDisable()
    {
        // Also runs when OnStart returned early; removing a handler that was not added does
        // nothing.
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
    }

    protected override void OnDestroy() => Close();

    protected override void OnQuit()
    {
        // An empty line without a time sets the total apart from the events above it.
        FileWrite("", prefixTime: false);
        Write("TOTAL_GAME_TIME", CurrentTime);
    }

    private static IEnumerable<Wait> FlushCoroutine()
    {
        while (true)
        {
            yield return Yielders.EndOfFrame;
            // With FileFlushPerWrite off, this is what moves a frame's lines out of the writer's
            // buffer. Before the file is open it does nothing.
            Shared.Flush();
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The first scene of the build gets no entry, so its unloading is not logged either.
        if (scene.BuildIndex == 0)
            return;

        _loadTimes[scene] = Time.Now;
        Write("SCENE_START", scene.Name);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        // Remove both finds and forgets the entry. The duration is taken from Time.Now, whereas
        // line prefixes use Time.RealNow.
        if (_loadTimes.Remove(scene, out var loadTime))
            Write("SCENE_END", scene.Name, ConvertToTime((float)(Time.Now - loadTime)));
    }

    /// <summary>The settings and the open file, which outlive the component.</summary>
    private sealed class LogFile : IDisposable
    {
        private StreamWriter? _writer;
        /// <summary>
        /// The path last opened successfully in this run, which decides whether Open continues or
        /// replaces a file.
        /// </summary>
        private string? _openedBefore;

        public bool IsEnabled { get; set; }
        public bool PrefixTime { get; set; } = true;
        public string DirectoryPath { get; set; } = DefaultFolder;
        public string FilePath { get; set; } = DefaultFolder + @"\Log.txt";
        public bool FilePostfixTime { get; set; } = true;
        public bool FlushPerWrite { get; set; } = true;

        public void WriteLine(string line)
        {
            // IsEnabled is tested first, so a disabled log creates no folder or file.
            if (!IsEnabled || (_writer ??= Open()) is not { } writer)
                return;

            writer.WriteLine(line);
            if (FlushPerWrite)
                Flush();
        }

        public void Flush() => _writer?.Flush();

        public void Dispose() => Tools.Dispose(ref _writer);

        private StreamWriter? Open()
        {
            // Backslashes become the platform's separator, then a relative path is resolved
            // against the working folder. An absolute path ignores that folder.
            var path = Path.GetFullPath(
                FilePath.Replace('\\', Path.DirectorySeparatorChar),
                Host.Platform.WorkingFolder
            );
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // The first opening of a path overwrites an existing file; opening the same path
                // again after Close appends to it.
                var writer = new StreamWriter(path, append: path == _openedBefore);
                _openedBefore = path;
                return writer;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be written to must not break the click that is being logged.
                Log.Warning($"The play log is off: {exception.Message}");
                // Stops each later line from trying again, until IsEnabled is set anew.
                IsEnabled = false;
                return null;
            }
        }
    }
}
