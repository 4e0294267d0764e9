namespace Orvo.Engine.Actions;

/// <summary>Reads the global variables back from the global store.</summary>
public sealed class LoadStateMachineGlobals : InstantAction
{
    [Serialized]
    private string? _successEvent;

    [Serialized]
    private string? _failEvent;

    protected override void Run() => Branch(GlobalSaveManager.Instance!.Load(), _successEvent, _failEvent);
}
