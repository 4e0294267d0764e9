namespace Orvo.Framework;

/// <summary>Keeps the state machines' global variables, which are the settings and the progress, from run to run.</summary>
public sealed class GlobalSaveManager : Singleton<GlobalSaveManager>
{
    private static readonly Type[] SavedKinds =
    [
        typeof(bool),
        typeof(float),
        typeof(int),
        typeof(string),
        typeof(Enum),
        typeof(object[]),
    ];

    [Serialized]
    private string _mainFile = "Global.dat";

    [Serialized]
    private string _backupFile = "Global_backup.dat";

    [Serialized]
    private string[] _excludedVariables = [];

    private bool _isInitialized;
    private SaveFileSettings? _settings;

    public string MainFile => _mainFile;
    public string BackUpFile => _backupFile;

    private static IEnumerable<Variable> SavedVariables =>
        SavedKinds
            .SelectMany(kind => StateMachine.Globals.All.Where(variable => variable.Type.IsAssignableTo(kind)))
            .Where(variable => variable.Name.Length > 0);

    private SaveFileSettings Settings
    {
        get
        {
            if (!_isInitialized)
                Init();
            return _settings!;
        }
    }

    public void Init()
    {
        _settings = SaveFileSettings.Default;
        _isInitialized = true;
    }

    /// <summary>Writes the variables over what the store held, then copies it to the backup.</summary>
    public bool Save()
    {
        try
        {
            StoreMain(WithVariables());
            RefreshBackup();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    /// <summary>Restores the variables from the main file, or from the backup when that is damaged.</summary>
    public bool Load()
    {
        if (ReadSoundCopy(out _) is { } file)
        {
            Restore(file);
            return true;
        }

        Log.Warning("Cannot read any of global saves!");
        return false;
    }

    /// <exception cref="Exception">The file cannot be read or is damaged.</exception>
    public void LoadFile(string path) => Restore(TaggedFile.Load(path, Settings));

    /// <summary>Stores the variables and one entry that is no variable into the main file.</summary>
    /// <exception cref="Exception">The file cannot be written.</exception>
    internal void StoreEntry(string name, string value)
    {
        var file = WithVariables();
        file.Set(name, value);
        StoreMain(file);
    }

    /// <summary>A text entry of one of the files; null when the file or the entry is missing.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or the entry holds no text.</exception>
    /// <exception cref="Exception">The file cannot be read.</exception>
    internal string? ReadEntry(string path, string name)
    {
        if (!Settings.Location.Exists(path))
            return null;

        var file = TaggedFile.Load(path, Settings);
        if (!file.Contains(name))
            return null;
        return file.Get(name) as string ?? throw new InvalidDataException($"Its entry '{name}' holds no text.");
    }

    internal void RefreshBackup() => SaveFile.Copy(_mainFile, _backupFile, Settings);

    private static void Restore(TaggedFile file)
    {
        foreach (var variable in SavedVariables.Where(variable => file.Contains(variable.Name)))
        {
            if (ValueFor(file, variable) is { } value)
                variable.Boxed = value;
            else
                Log.Warning($"The global save's entry '{variable.Name}' does not fit its variable and is skipped.");
        }
    }

    private static object? ValueFor(TaggedFile file, Variable variable)
    {
        try
        {
            var value = file.Get(variable.Name);
            return value.GetType() == (variable.Type.IsEnum ? typeof(int) : variable.Type) ? value : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The entries of the last file that the variables do not name are carried over, so a file that cannot be read
    // fails the save rather than lose them; a damaged one has nothing worth carrying.
    private TaggedFile WithVariables()
    {
        var file = new TaggedFile();
        foreach (var variable in SavedVariables.Where(variable => !_excludedVariables.Contains(variable.Name)))
            file.Set(variable.Name, variable.Boxed);
        var previous = ReadSoundCopy(out var failure);
        if (previous is null && failure is not null)
            throw failure;
        file.KeepEntriesOf(previous ?? new TaggedFile());
        return file;
    }

    private void StoreMain(TaggedFile file) => file.Store(_mainFile, Settings);

    // A copy vouched for by its digest is preferred to one that is not, which an older build may have written, or
    // whose digest was damaged.
    private TaggedFile? ReadSoundCopy(out Exception? failure)
    {
        var main = ReadIfSound(_mainFile, out var mainFailure);
        var backup = ReadIfSound(_backupFile, out var backupFailure);
        failure = mainFailure ?? backupFailure;
        return new[] { main, backup }.FirstOrDefault(copy => copy is { IsSealed: true }) ?? main ?? backup;
    }

    private TaggedFile? ReadIfSound(string path, out Exception? failure)
    {
        failure = null;
        try
        {
            return Settings.Location.Exists(path) ? TaggedFile.Load(path, Settings) : null;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The global save {path} is damaged and is not read: {exception.Message}");
            return null;
        }
        catch (Exception exception)
        {
            failure = exception;
            return null;
        }
    }
}
