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

    public string MainFile => _mainFile;
    public string BackUpFile => _backupFile;

    private static IEnumerable<Variable> SavedVariables =>
        SavedKinds
            .SelectMany(kind => StateMachine.Globals.All.Where(variable => variable.Type.IsAssignableTo(kind)))
            .Where(variable => variable.Name.Length > 0);

    /// <summary>Writes the variables over what the store held, then copies it to the backup.</summary>
    public bool Save()
    {
        try
        {
            var file = new TaggedFile();
            foreach (var variable in SavedVariables.Where(variable => !_excludedVariables.Contains(variable.Name)))
                file.Set(variable.Name, variable.Boxed);
            file.KeepEntriesOf(ReadSoundCopy() ?? new TaggedFile());
            file.Store(_mainFile);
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
        if (ReadSoundCopy() is { } file)
        {
            Restore(file);
            return true;
        }

        Log.Warning("Cannot read any of global saves!");
        return false;
    }

    /// <exception cref="Exception">The file cannot be read or is damaged.</exception>
    public void LoadFile(string path) => Restore(TaggedFile.Load(path));

    /// <summary>Puts one entry that is no variable into the main file, and leaves the others as they were saved.</summary>
    internal void StoreEntry(string name, string value)
    {
        var file = ReadSoundCopy() ?? new TaggedFile();
        file.Set(name, value);
        file.Store(_mainFile);
    }

    /// <summary>A text entry of one of the files; null when the file or the entry is missing or damaged.</summary>
    internal static string? ReadEntry(string path, string name)
    {
        try
        {
            return ReadIfSound(path)?.Get(name) as string;
        }
        catch (Exception)
        {
            return null;
        }
    }

    internal void RefreshBackup() => SaveFile.Copy(_mainFile, _backupFile);

    private static void Restore(TaggedFile file)
    {
        foreach (var (variable, value) in ReadValues(file))
            variable.Boxed = value;
    }

    private static List<(Variable, object)> ReadValues(TaggedFile file) =>
        [
            .. SavedVariables
                .Where(variable => file.Contains(variable.Name))
                .Select(variable => (variable, ReadValue(file, variable))),
        ];

    private static object ReadValue(TaggedFile file, Variable variable) =>
        file.Get(variable.Name) is var value && value.GetType() == (variable.Type.IsEnum ? typeof(int) : variable.Type)
            ? value
            : throw new InvalidDataException($"The entry '{variable.Name}' is of another kind.");

    private static TaggedFile? ReadIfSound(string path)
    {
        try
        {
            var file = TaggedFile.Load(path);
            ReadValues(file);
            return file;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private TaggedFile? ReadSoundCopy() => ReadIfSound(_mainFile) ?? ReadIfSound(_backupFile);
}
