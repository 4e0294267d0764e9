/*
 * Adjusts the shared cursor while the pointer is over a control. Entering records whether the
 * control is interactable and turns on updating; OnLateFrame then keeps refreshing the look, so a
 * change made elsewhere during the hover is answered. Leaving or disabling ends that and, if the
 * cursor state is the default one, gives back a neutral look.
 */
namespace Orvo.Framework;

/// <summary>Asks for the cursor look that suits its object's control while the pointer is over it.</summary>
public sealed class CursorOver : Component, IPointerListener
{
    /// <summary>
    /// When set, a dragging hand keeps its HandTake look over this control.
    /// </summary>
    [Serialized]
    private bool _maskOnDragOver;

    private bool _isInteractable;
    private bool _isUpdating;

    private static InteractionController? Controller => InteractionController.Instance;

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer)
    {
        // Comes before the controller check, so an exit ends the updating even while the cursor is
        // invisible or there is no controller.
        _isUpdating &= phase != PointerPhase.Exit;
        if (Controller is not { MouseState: not (MouseStates.Invisible or MouseStates.Unavailable) } controller)
            return;

        if (phase == PointerPhase.Enter)
        {
            // Read on entry only: a control that changes during the hover is treated as before
            // until the pointer enters again.
            _isInteractable = Require<Control>().IsInteractable;
            _isUpdating = true;
            RefreshCursor(controller);
        }
        else if (phase == PointerPhase.Exit && IsFree(controller))
            controller.SetCursor(controller.IsDragging ? MouseStates.HandTake : MouseStates.Idle);
    }

    protected override void OnLateFrame()
    {
        if (_isUpdating && Controller is { } controller && IsFree(controller))
            RefreshCursor(controller);
    }

    protected override void OnDisable()
    {
        if (Controller is { } controller && IsFree(controller))
            controller.SetCursor(MouseStates.Idle);
        // Otherwise a later enabling would go on refreshing for a pointer that may have left.
        _isUpdating = false;
    }

    private static bool IsFree(InteractionController controller) => controller.GetCursorState() == CursorState.Default;

    private void RefreshCursor(InteractionController controller)
    {
        var look = controller.MouseState;
        if (!_isInteractable)
        {
            controller.SetCursor(look == MouseStates.HandTakeOver ? MouseStates.HandTake : MouseStates.Idle);
            return;
        }

        if (controller.IsDragging)
            Audio.Play(controller.MouseOverlapSound);
        // Looks other than Idle and HandTake are left as they are.
        if (look == MouseStates.Idle)
            controller.SetCursor(MouseStates.Interactable);
        else if (look == MouseStates.HandTake && !_maskOnDragOver)
            controller.SetCursor(MouseStates.HandTakeOver);
    }
}
