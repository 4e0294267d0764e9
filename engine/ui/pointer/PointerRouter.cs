/*
 * Each step moves every current pointer to its new place, finds the front graphic there, and only
 * then reports presses, releases and the wheel, so these act on what is under the pointer now. The
 * pointers are kept by id between frames, since each holds its own hover and press.
 */
namespace Orvo.Engine;

/// <summary>Turns the mouse and the fingers into pointer events for the graphics under them.</summary>
internal sealed class PointerRouter : IFrameService
{
    private readonly Dictionary<int, PointerData> _pointers = [];

    public FrameStage Stage => FrameStage.Pointer;

    public LiveList<Raycaster> Raycasters { get; } = new();

    public PointerData PointerOf(int id) =>
        _pointers.TryGetValue(id, out var known) ? known : _pointers[id] = new PointerData(id);

    public void Step()
    {
        foreach (var touch in Input.Touches)
            Follow(touch);
        // The mouse is followed only when no finger is touching and the platform is not mobile.
        if (Input.Touches.IsEmpty && !Host.Platform.IsMobile)
            FollowMouse();
    }

    public void CancelPresses()
    {
        // Loops over a copy, because a listener told of the release may ask for a new pointer and
        // so change the dictionary.
        foreach (var pointer in _pointers.Values.ToArray())
            pointer.Cancel();
    }

    public Graphic? GraphicAt(Vector2 screenPoint)
    {
        (Raycaster? Raycaster, Graphic? Graphic) front = default;
        foreach (var raycaster in Raycasters)
        {
            // A raycaster behind the front hit so far is skipped without searching its canvas.
            if (
                front.Raycaster?.IsInFrontOf(raycaster) != true
                && raycaster.Canvas.GraphicAt(screenPoint) is { } graphic
            )
                front = (raycaster, graphic);
        }
        return front.Graphic;
    }

    private PointerData Move(int id, Vector2 position)
    {
        var pointer = PointerOf(id);
        pointer.MoveTo(position, GraphicAt(position)?.SceneObject);
        return pointer;
    }

    private void FollowMouse()
    {
        var mouse = Move(PointerData.MouseId, Input.MousePosition);
        if (Input.WasPressed())
            mouse.Press();
        if (Input.WasReleased())
            mouse.Release();
        if (Input.WheelDelta != Vector2.Zero)
            mouse.TurnWheel();
    }

    private void Follow(Touch touch)
    {
        var finger = Move(touch.FingerId, touch.Position);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        if (touch.Phase == TouchPhase.Ended)
            finger.Release();
        if (!touch.IsOver)
            return;

        // A touch that is over without having ended still releases its press here, but without a
        // click; hovering over nothing then sends the exits.
        finger.Cancel();
        finger.Hover(null);
    }
}
