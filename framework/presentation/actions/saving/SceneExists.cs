namespace Orvo.Engine.Actions;

/// <summary>Tells whether there is a scene of a name to load, such as the one that a stored game would resume.</summary>
public sealed class SceneExists : InstantAction
{
    [Serialized]
    private Var<string> _levelName = "";

    [Serialized]
    private string? _ifExists;

    [Serialized]
    private string? _ifDoesNotExist;

    protected override void Run() => Branch(Scenes.CanLoad(_levelName.Value), _ifExists, _ifDoesNotExist);
}
