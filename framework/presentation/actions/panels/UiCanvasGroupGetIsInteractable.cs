/*
 * Reads the group's flag and hands it to Branch with the two events and the variable for the
 * result.
 */
namespace Orvo.Engine.Actions;

/// <summary>Tests whether a canvas group is interactable.</summary>
public sealed class UiCanvasGroupGetIsInteractable : InstantAction
{
    [Serialized]
    private Var<CanvasGroup?> _canvasGroup = null!;

    [Serialized]
    private Var<bool> _isInteractable = new();

    [Serialized]
    private string? _isInteractableEvent;

    [Serialized]
    private string? _isNotInteractableEvent;

    protected override void Run()
    {
        // Without a group nothing is stored and neither event is sent.
        if (_canvasGroup.Value is { } group)
            Branch(group.Interactable, _isInteractableEvent, _isNotInteractableEvent, _isInteractable);
    }
}
