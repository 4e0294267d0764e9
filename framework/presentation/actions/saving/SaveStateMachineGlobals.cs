namespace Orvo.Engine.Actions;

/// <summary>Writes the global variables to the global store.</summary>
public sealed class SaveStateMachineGlobals : InstantAction
{
    [Serialized]
    private string? _successEvent;

    [Serialized]
    private string? _failEvent;

    protected override void Run() => Branch(GlobalSaveManager.Instance!.Save(), _successEvent, _failEvent);
}
