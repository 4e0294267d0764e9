namespace Orvo.Engine;

/// <summary>Lets data bind calls to what the pointer does to an object of the interface.</summary>
public sealed class PointerHooks : Component, IPointerListener
{
    [Serialized]
    private Dictionary<PointerPhase, Hook> _on = [];

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer) => _on.GetValueOrDefault(phase)?.Invoke();
}
