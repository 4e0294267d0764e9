namespace Orvo.Engine.Actions;

/// <summary>Loads a scene in the background, through the loading screen. A name that is no scene is ignored.</summary>
public sealed class LoadSceneEx : InstantAction
{
    [Serialized]
    private Var<string> _levelName = "";

    [Serialized]
    private bool _additive;

    [Serialized]
    private bool _activatedWhenFullyLoaded = true;

    protected override void Run()
    {
        var name = _levelName.Value;
        if (!Scenes.CanLoad(name))
            return;

        LoadingController.Instance!.Load(
            name,
            _additive ? LoadMode.Additive : LoadMode.Single,
            _activatedWhenFullyLoaded
        );
        Log.Info((_additive ? "LoadLevelAdditiveAsyc: " : "LoadLevelAsync: ") + name);
    }
}
