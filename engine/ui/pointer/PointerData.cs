/*
 * Remembers which objects one pointer is over and which one it pressed, and turns changes in these
 * into phases sent to listeners. MoveTo refreshes the hovered chain, and Press, Release and
 * TurnWheel then pick their target from it, so a move has to come first in a frame. Drag and
 * Release go to the object that was pressed, even when the pointer has since left it.
 */
namespace Orvo.Engine;

/// <summary>The mouse or one finger, as the interface sees it.</summary>
public sealed class PointerData
{
    /// <summary>The id of the mouse; a finger has its own.</summary>
    public const int MouseId = -1;

    /// <summary>
    /// Runs from the root down to the deepest object, because Enter adds parents first;
    /// NearestListener relies on this order.
    /// </summary>
    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;

    internal PointerData(int id) => Id = id;

    public int Id { get; }

    /// <summary>Where it is on the screen.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The object of the graphic under the pointer, and all above it.</summary>
    public IReadOnlyList<SceneObject> Hovered => _hovered;

    /// <summary>Where it is in the space of an object of the interface.</summary>
    public Vector2 PositionIn(Transform space) =>
        space.ToLocal(space.SceneObject.FindAbove<Canvas>()?.ToWorld(Position) ?? Position);

    internal void MoveTo(Vector2 position, SceneObject? over)
    {
        var hasMoved = position != Position;
        // Set before any phase is sent, so that listeners read the new position.
        Position = position;
        Hover(over);
        if (hasMoved)
            Tell(_pressed, PointerPhase.Drag);
    }

    internal void Press()
    {
        // Ends a press that is still held, so its object gets a Release before another is pressed.
        Cancel();
        _pressed = NearestListener();
        Tell(_pressed, PointerPhase.Press);
    }

    internal void Release()
    {
        // Compared before Cancel, which forgets the pressed object. The listener therefore hears
        // Release first and Click after it, and no Click if the pointer is now over another
        // listener.
        var clicked = _pressed == NearestListener() ? _pressed : null;
        Cancel();
        Tell(clicked, PointerPhase.Click);
    }

    /// <summary>Ends the press without a click.</summary>
    internal void Cancel()
    {
        var released = _pressed;
        _pressed = null;
        Tell(released, PointerPhase.Release);
    }

    internal void TurnWheel() => Tell(NearestListener(), PointerPhase.Wheel);

    internal void Hover(SceneObject? over)
    {
        // Goes from the deepest object up, so children hear Exit before their parents. Moving
        // between two children of one panel exits the first and enters the second, while the panel
        // hears nothing.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (over?.Transform.IsWithin(left.Transform) == true)
                continue;

            _hovered.RemoveAt(i);
            Tell(left, PointerPhase.Exit);
        }
        Enter(over);
    }

    private static bool Listens(SceneObject candidate)
    {
        foreach (var component in candidate.Components)
        {
            if (component is IPointerListener && component.IsRunning)
                return true;
        }
        return false;
    }

    private void Enter(SceneObject? entered)
    {
        if (entered is null || _hovered.Contains(entered))
            return;

        Enter(entered.Parent);
        _hovered.Add(entered);
        Tell(entered, PointerPhase.Enter);
    }

    private SceneObject? NearestListener() => _hovered.FindLast(Listens);

    private void Tell(SceneObject? target, PointerPhase phase)
    {
        // An object that has been deactivated hears nothing, not even the Release or Exit that
        // ends its state.
        if (target is { IsActive: true })
            target.Notify<IPointerListener, (PointerPhase, PointerData)>((phase, this), Deliver);

        static void Deliver(IPointerListener listener, (PointerPhase Phase, PointerData Pointer) what)
        {
            if (listener is not Component { IsRunning: false })
                listener.OnPointer(what.Phase, what.Pointer);
        }
    }
}
