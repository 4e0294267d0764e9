namespace Orvo.Framework;

/// <summary>An unseen rectangle of the interface that turns a click into an event.</summary>
[NeedsRect]
public sealed class EmptyClicker : Graphic, IPointerListener
{
    [Serialized]
    private StateMachine? _fsm;

    [Serialized]
    private string? _clickEvent;

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer)
    {
        if (phase == PointerPhase.Click)
            _fsm?.SendEvent(_clickEvent);
    }

    protected override void OnCreate() => Color = Color.Clear;
}
