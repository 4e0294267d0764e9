namespace Orvo.Engine.Actions;

/// <summary>Saves a checkpoint, with the event that the scene is to be sent when it is resumed from there.</summary>
public sealed class SaveProgression : InstantAction
{
    [Serialized]
    private string _afterLoadingFsmEvent = "";

    [Serialized]
    private Var<string> _description = "";

    protected override void Run() => CheckpointSaveManager.Instance!.Save(_description.Value, _afterLoadingFsmEvent);
}
