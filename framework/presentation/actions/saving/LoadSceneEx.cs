namespace Orvo.Engine.Actions;

/// <summary>
/// Loads a scene in the background, through the loading screen. A name that is no scene loads nothing: it is logged,
/// and the failure event lets the state give the player back the screen.
/// </summary>
public sealed class LoadSceneEx : InstantAction
{
    [Serialized]
    private Var<string> _levelName = "";

    [Serialized]
    private bool _additive;

    [Serialized]
    private bool _activatedWhenFullyLoaded = true;

    [Serialized]
    private string? _failedEvent;

    protected override void Run()
    {
        var name = _levelName.Value;
        if (!Scenes.CanLoad(name))
        {
            LogWarning($"there is no scene '{name}' to load");
            Send(_failedEvent);
            return;
        }

        LoadingController.Instance!.Load(
            name,
            _additive ? LoadMode.Additive : LoadMode.Single,
            _activatedWhenFullyLoaded
        );
        Log.Info((_additive ? "LoadLevelAdditiveAsyc: " : "LoadLevelAsync: ") + name);
    }
}
