namespace Orvo.Engine.Actions;

/// <summary>Ends the drag, if there is one, as a drop that sets nothing off.</summary>
public sealed class CursorDrop : InstantAction
{
    protected override void Run() => InteractionController.Instance?.Drop(triggered: false);
}
