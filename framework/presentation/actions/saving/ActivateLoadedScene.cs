namespace Orvo.Engine.Actions;

/// <summary>Opens the scene that was last loaded with its activation held.</summary>
public sealed class ActivateLoadedScene : InstantAction
{
    [Serialized]
    private bool _useFading;

    protected override void Run() => LoadingController.Instance!.ActivateLastAsyncOperation(_useFading);
}
