/*
 * Chooses the cursor look for a slider from two flags, one for the pointer being over it and one
 * for a drag. The drag takes precedence until release.
 */
namespace Orvo.Framework;

/// <summary>Asks for an open hand over its object's slider and a closed one while that is dragged.</summary>
public sealed class CursorSlider : Component, IPointerListener
{
    [Serialized, SoundGroup]
    private string _startDragSoundName = "";

    private bool _isDragged;
    private bool _isOnSlider;

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer)
    {
        // Tracked even while the control is not interactable, so the flag is right when it becomes
        // so again.
        if (phase is PointerPhase.Enter or PointerPhase.Exit)
            _isOnSlider = phase == PointerPhase.Enter;
        if (!Require<Control>().IsInteractable)
            return;

        if (phase == PointerPhase.Press)
        {
            _isDragged = true;
            Audio.Play(_startDragSoundName);
            Ask(MouseStates.HandTake);
        }
        else if (phase == PointerPhase.Release)
        {
            _isDragged = false;
            // The pointer may have left during the drag, so the flag decides the look.
            Ask(_isOnSlider ? MouseStates.Hand : MouseStates.Idle);
        }
        else if (!_isDragged && phase is PointerPhase.Enter or PointerPhase.Exit)
            Ask(_isOnSlider ? MouseStates.Hand : MouseStates.Idle);
    }

    private static void Ask(MouseStates look) => InteractionController.Instance?.SetCursor(look);
}
