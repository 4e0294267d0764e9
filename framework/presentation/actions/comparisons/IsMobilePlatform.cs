namespace Orvo.Engine.Actions;

/// <summary>Tests whether the game is running on a phone or a tablet.</summary>
public sealed class IsMobilePlatform : InstantAction
{
    [Serialized]
    private string? _trueEvent;

    [Serialized]
    private string? _falseEvent;

    protected override void Run() => Branch(Host.Platform.IsMobile, _trueEvent, _falseEvent);
}
