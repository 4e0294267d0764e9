namespace Orvo.Engine.Actions;

/// <summary>Offers or withdraws a named hint definition, at the step where it stands.</summary>
public sealed class SetHintAvailability : InstantAction
{
    [Serialized]
    private Var<string> _hintName = "";

    [Serialized]
    private Var<bool> _availability = false;

    protected override void Run() => HintController.Instance?.SetHintAvailability(_hintName.Value, _availability.Value);
}
