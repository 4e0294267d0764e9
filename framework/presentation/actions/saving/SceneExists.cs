namespace Orvo.Engine.Actions;

/// <summary>
/// Tells whether a stored game can resume in the scene of a name: one of the game's own scenes past the first scene and
/// the menus, which a game is never stored in.
/// </summary>
public sealed class SceneExists : InstantAction
{
    private const int FirstPlayedIndex = 2;

    [Serialized]
    private Var<string> _levelName = "";

    [Serialized]
    private string? _ifExists;

    [Serialized]
    private string? _ifDoesNotExist;

    private static bool CanResume(string name) =>
        Scenes.CanLoad(name) && Project.Current.Scenes.ToList().IndexOf(name) >= FirstPlayedIndex;

    protected override void Run() => Branch(CanResume(_levelName.Value), _ifExists, _ifDoesNotExist);
}
