namespace Orvo.Engine;

/// <summary>A control that does something when it is clicked.</summary>
public sealed class Button : Control
{
    [Serialized]
    private Hook _onClick = new();

    public event Action? Clicked
    {
        add => _onClick.Invoked += value;
        remove => _onClick.Invoked -= value;
    }

    private protected override void Answer(PointerPhase phase, PointerData pointer)
    {
        if (phase == PointerPhase.Click)
            _onClick.Invoke();
    }
}
