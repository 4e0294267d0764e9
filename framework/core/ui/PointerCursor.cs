/*
 * Moves an image to the mouse after each frame's updates and picks its sprite. The interface is
 * asked first, then the world, and the idle look is left when neither answers.
 */
namespace Orvo.Framework;

/// <summary>Stands in for the system's cursor, with a look that says what a press would do.</summary>
[NeedsRect]
public sealed class PointerCursor : Component
{
    [Serialized]
    private Sprite _idle = null!;

    [Serialized]
    private Sprite _clickable = null!;

    [Serialized]
    private Sprite _draggable = null!;

    [Serialized]
    private Sprite _dragging = null!;

    protected override void OnEnable() => Host.Display.CursorVisible = false;

    protected override void OnLateFrame()
    {
        var image = Require<Image>();

        // While the cursor is held in the centre, what is being dragged shows a hand of its own.
        image.Enabled = Host.Display.CursorLock != CursorLock.Centred;
        var look = image.Sprite = LookOverInterface() ?? LookOverWorld() ?? _idle;
        // Each sprite has its own pivot, and copying it puts that point of the picture on the
        // mouse position.
        image.RectTransform.Pivot = look.Pivot;
        Transform.PositionXY = Input.MousePosition;
    }

    /// <summary>
    /// A disabled control, or a graphic with no control above it, gives null, so the world behind
    /// it decides.
    /// </summary>
    private Sprite? LookOverInterface() =>
        Raycaster.GraphicAt(Input.MousePosition)?.SceneObject.FindAbove<Control>() switch
        {
            null or { IsInteractable: false } => null,
            Slider or ScrollView => Input.IsHeld() ? _dragging : _draggable,
            _ => _clickable,
        };

    private Sprite? LookOverWorld()
    {
        if (InteractionController.Instance is not { Stopped: false, Disabled: false } world)
            return null;
        // Comes before the lock test, because a drag goes on while new presses are locked.
        if (world.IsDragging)
            return _dragging;
        if (world.Locked || world.LookAt(Input.MousePosition).Hit is not { } hit)
            return null;
        if (
            hit.GetComponent<Hotspot>() is { Enabled: true, HasClickEvent: true, MaskInteractableCursor: false }
            && hit.GetComponent<Pickable>() is not { Enabled: true }
        )
            return _clickable;
        // The search climbs to the parents, so a child of a pickable also shows as draggable.
        return hit.SceneObject.FindAbove<Pickable>() is { Enabled: true } ? _draggable : null;
    }
}
