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
        if (phase is PointerPhase.Enter or PointerPhase.Exit)
            _isOnSlider = phase == PointerPhase.Enter;
        if (!Require<Control>().IsInteractable)
            return;

        if (phase is PointerPhase.Press or PointerPhase.Release)
            _isDragged = phase == PointerPhase.Press;
        if (phase == PointerPhase.Press)
            Audio.Play(_startDragSoundName);
        InteractionController.Instance?.SetCursor(
            _isDragged ? MouseStates.HandTake
            : _isOnSlider ? MouseStates.Hand
            : MouseStates.Idle
        );
    }
}
