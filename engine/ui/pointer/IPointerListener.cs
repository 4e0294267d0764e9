namespace Orvo.Engine;

/// <summary>
/// A component that hears the pointer. Entering and leaving reach the graphic's object and all above it; everything
/// else reaches only the nearest of them that listens.
/// </summary>
public interface IPointerListener
{
    void OnPointer(PointerPhase phase, PointerData pointer);
}
