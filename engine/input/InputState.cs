/*
 * Drains the host's event queue, one frame's worth per call of Read, into the properties that
 * Input shows to game code. Read first rolls the last frame over, then passes events to Apply
 * until one that is neither a move nor a wheel turn ends the frame; the rest stay queued for later
 * calls. Focus and suspension events are also passed on through Lifecycle.
 */
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Turns the host's events into per-frame state. However fast a click or a flick is, its press, its travel and its
/// release fall into separate frames, so that code which looks once a frame misses none of them.
/// </summary>
internal sealed class InputState
{
    private readonly List<Touch> _touches = [];
    private InputEvent? _heldBack;
    private CursorLock _lockBeforeFocusLoss;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 WheelDelta { get; private set; }
    public int Buttons { get; private set; }
    public int PreviousButtons { get; private set; }
    /// <summary>
    /// A view straight into the list's storage, so writing through it changes the touches in place.
    /// Take it anew after the list grows or shrinks.
    /// </summary>
    public Span<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    /// <summary>
    /// With a press, a move and a release waiting, the first call applies the press, the second
    /// applies the move and holds the release back, and the third applies the release.
    /// </summary>
    public void Read(IInputSource source)
    {
        BeginFrame();
        var hasMoved = false;
        while (TryTake(source, out var next))
        {
            // Applied now, the release would clear the button in the very frame that shows the
            // travel. hasMoved starts false in each call, so a held release goes through on the
            // next one.
            if (hasMoved && next.Kind is InputKind.MouseUp or InputKind.TouchUp)
            {
                _heldBack = next;
                break;
            }

            Apply(next);
            hasMoved |= next.Kind is InputKind.MouseMove or InputKind.TouchMove;
            if (next.Kind is not (InputKind.MouseMove or InputKind.TouchMove or InputKind.Wheel))
                break;
        }

        if (_touches.Count > 0)
            MousePosition = _touches[0].Position;
    }

    /// <summary>
    /// Buttons must be copied before new events change it, since Input finds presses and releases
    /// by comparing the two. Touches that are over go only now, so they stay visible for the frame
    /// in which they ended.
    /// </summary>
    private void BeginFrame()
    {
        PreviousButtons = Buttons;
        MouseDelta = WheelDelta = Vector2.Zero;
        _touches.RemoveAll(static touch => touch.IsOver);
        SetAllTouches(TouchPhase.Stationary);
    }

    private bool TryTake(IInputSource source, out InputEvent next)
    {
        if (_heldBack is not { } held)
            return source.TryRead(out next);

        (next, _heldBack) = (held, null);
        return true;
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.MouseMove:
                MousePosition = e.Position;
                MouseDelta += e.Delta;
                break;
            case InputKind.MouseDown:
                MousePosition = e.Position;
                Buttons |= 1 << e.Id;
                break;
            case InputKind.MouseUp:
                MousePosition = e.Position;
                Buttons &= ~(1 << e.Id);
                break;
            case InputKind.Wheel:
                WheelDelta += e.Delta;
                break;
            case InputKind.TouchDown:
                _touches.Add(new Touch(e.Id, TouchPhase.Began, e.Position));
                break;
            case InputKind.TouchMove or InputKind.TouchUp:
                UpdateTouch(e);
                break;
            case InputKind.FocusLost:
                LoseFocus();
                break;
            case InputKind.FocusGained:
                GainFocus();
                break;
            case InputKind.Suspended or InputKind.Resumed:
                Lifecycle.TellAll(e.Kind == InputKind.Suspended ? Callback.Suspend : Callback.Resume);
                break;
            case InputKind.Quit:
                Runtime.Quit();
                break;
        }
    }

    /// <summary>
    /// An unlisted finger changes nothing, as when it lifts after a focus loss cancelled its touch
    /// and the next frame dropped it.
    /// </summary>
    private void UpdateTouch(InputEvent e)
    {
        var phase = e.Kind == InputKind.TouchUp ? TouchPhase.Ended : TouchPhase.Moved;
        foreach (ref var touch in Touches)
        {
            if (touch.FingerId == e.Id)
                touch = new Touch(e.Id, phase, e.Position);
        }
    }

    private void SetAllTouches(TouchPhase phase)
    {
        foreach (ref var touch in Touches)
            touch = touch with { Phase = phase };
    }

    /// <summary>
    /// PreviousButtons is left alone, so buttons held until now read as released in this frame. The
    /// lock is saved before it is cleared because GainFocus decides by it.
    /// </summary>
    private void LoseFocus()
    {
        Buttons = 0;
        SetAllTouches(TouchPhase.Cancelled);
        _lockBeforeFocusLoss = Host.Display.CursorLock;
        Host.Display.CursorLock = CursorLock.None;
        Lifecycle.TellAll(Callback.FocusLost);
    }

    private void GainFocus()
    {
        // A centred cursor belongs to a drag, and that ended with the focus.
        if (_lockBeforeFocusLoss == CursorLock.Confined)
            Host.Display.CursorLock = CursorLock.Confined;
        Lifecycle.TellAll(Callback.FocusGained);
    }
}
