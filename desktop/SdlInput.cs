/*
 * Turns SDL's events and the process's termination signals into the engine's input events, one for
 * each successful TryRead. A polled event passes the echo filter, then the window translation,
 * then the mouse or the finger translation, as chosen at construction. Positions come out in
 * pixels from the bottom left, whereas SDL counts from the top left. Signal handlers run on
 * another thread and only set a flag, which TryRead checks before it polls.
 */
using System.Runtime.InteropServices;
using static SDL.SDL_EventType;

namespace Orvo.Desktop;

/// <summary>
/// Translates the window's events and the signals that ask the game to end. The game hears either a mouse or fingers,
/// and SDL makes each stand in for the other.
/// </summary>
internal sealed unsafe class SdlInput : IInputSource, IDisposable
{
    /// <summary>
    /// A press less than 2 ms after the last release is dropped: after a release at 10 ms, one at
    /// 11 ms is an echo and one at 12 ms is not.
    /// </summary>
    private const ulong EchoNanoseconds = 2_000_000;

    private static readonly Vector2 OffScreen = new(-1);

    private readonly SdlWindow _window;
    private readonly bool _usesFingers;
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// The index is the finger's number and null marks a free slot. Slots are emptied but not
    /// removed, so the other fingers keep their numbers.
    /// </summary>
    private readonly List<SDL_FingerID?> _fingers = [];
    /// <summary>
    /// Written by the signal thread and read by the one that polls, hence volatile.
    /// </summary>
    private volatile bool _isSignalled;
    private ulong _releasedAt;

    public SdlInput(SdlWindow window, bool usesFingers)
    {
        (_window, _usesFingers) = (window, usesFingers);
        // Without this hint, the click that brings the window into focus would not reach the game
        // as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, usesFingers ? "1"u8 : "0"u8);
        _signals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public bool TryRead(out InputEvent inputEvent)
    {
        InputEvent? next = _isSignalled ? new InputEvent(InputKind.Quit) : null;
        SDL_Event e;
        // Null means that the event is of no use to the game, so the loop goes on to the next one
        // instead of reporting an empty queue.
        while (next is null && SDL_PollEvent(&e))
            next = IsEcho(e) ? null : FromWindow(e) ?? (_usesFingers ? FromFinger(e) : FromMouse(e));

        inputEvent = next.GetValueOrDefault();
        return next is not null;
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static int? ButtonOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => 0,
            SDLButton.SDL_BUTTON_RIGHT => 1,
            SDLButton.SDL_BUTTON_MIDDLE => 2,
            _ => null,
        };

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal is let through, to end a game that has hung.
        context.Cancel = !_isSignalled;
        _isSignalled = true;
    }

    // Some X11 window managers replay a very short click, which would then count twice.
    private bool IsEcho(in SDL_Event e)
    {
        // Timestamps are unsigned nanoseconds, so a press stamped before the last release wraps
        // round to a huge difference and is kept.
        if (e.Type is SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_FINGER_UP)
            _releasedAt = e.common.timestamp;
        return e.Type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_FINGER_DOWN
            && e.common.timestamp - _releasedAt < EchoNanoseconds;
    }

    private InputEvent? FromWindow(in SDL_Event e)
    {
        // The new size is measured before anything else is translated, because ToScreen and
        // FromFinger depend on it. A resize then still yields null here, which lets FromMouse
        // report where the mouse now rests.
        if (e.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESIZED)
            _window.Measure();

        return e.Type switch
        {
            SDL_EVENT_QUIT => new InputEvent(InputKind.Quit),
            SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputKind.FocusLost),
            SDL_EVENT_WINDOW_FOCUS_GAINED => new InputEvent(InputKind.FocusGained),
            SDL_EVENT_WINDOW_MINIMIZED when _usesFingers => new InputEvent(InputKind.Suspended),
            SDL_EVENT_WINDOW_RESTORED when _usesFingers => new InputEvent(InputKind.Resumed),
            _ => null,
        };
    }

    /// <summary>
    /// Vertical motion is negated because SDL's y grows downwards. A button without a number falls
    /// through to null. Leaving the window moves the mouse off screen only when no button is held,
    /// so a drag is not broken off at the edge.
    /// </summary>
    private InputEvent? FromMouse(in SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new InputEvent(
                InputKind.MouseMove,
                ToScreen(e.motion.x, e.motion.y),
                Delta: new Vector2(e.motion.xrel, -e.motion.yrel) * _window.PixelDensity
            ),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button =>
                new InputEvent(
                    e.button.down ? InputKind.MouseDown : InputKind.MouseUp,
                    ToScreen(e.button.x, e.button.y),
                    button
                ),
            SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED => new InputEvent(
                InputKind.MouseMove,
                FindRestingMouse(e.window.windowID)
            ),
            SDL_EVENT_MOUSE_WHEEL => new InputEvent(InputKind.Wheel, Delta: new Vector2(e.wheel.x, e.wheel.y)),
            SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0 => new InputEvent(
                InputKind.MouseMove,
                OffScreen
            ),
            _ => null,
        };

    private InputEvent? FromFinger(in SDL_Event e)
    {
        InputKind? kind = e.Type switch
        {
            SDL_EVENT_FINGER_DOWN => InputKind.TouchDown,
            SDL_EVENT_FINGER_MOTION => InputKind.TouchMove,
            SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => InputKind.TouchUp,
            _ => null,
        };
        if (kind is null)
            return null;

        // The number has to be looked up before the slot is emptied. A cancelled touch frees its
        // slot as a lifted one does.
        var number = NumberOf(e.tfinger.fingerID);
        if (kind == InputKind.TouchUp)
            _fingers[number] = null;
        // SDL gives fingers as fractions of the window: in one 1080 pixels high, a y of 0.25
        // becomes 0.75 * 1080 = 810.
        return new InputEvent(kind.Value, new Vector2(e.tfinger.x, 1 - e.tfinger.y) * _window.Size, number);
    }

    /// <summary>Fingers are numbered from 0; a new one takes the lowest free number.</summary>
    private int NumberOf(SDL_FingerID finger)
    {
        // A free slot is made first, so the search for null below cannot fail. If fingers A and B
        // hold 0 and 1 and A lifts, the next finger takes 0 and B stays 1.
        if (!_fingers.Contains(null))
            _fingers.Add(null);
        if (!_fingers.Contains(finger))
            _fingers[_fingers.IndexOf(null)] = finger;
        return _fingers.IndexOf(finger);
    }

    /// <summary>No motion is reported when it is the window that has moved under the mouse.</summary>
    private Vector2 FindRestingMouse(SDL_WindowID window)
    {
        Vector2 mouse;
        int left,
            top;
        // Both positions are in desktop coordinates, so their difference is the mouse's place
        // within the window.
        SDL_GetGlobalMouseState(&mouse.X, &mouse.Y);
        SDL_GetWindowPosition(SDL_GetWindowFromID(window), &left, &top);
        return ToScreen(mouse.X - left, mouse.Y - top);
    }

    /// <summary>
    /// The 1 keeps the result on a pixel row: at a height of 1080 and a density of 1, y 0 becomes
    /// 1079 and y 1079 becomes 0.
    /// </summary>
    private Vector2 ToScreen(float x, float y) =>
        new(x * _window.PixelDensity, _window.Size.Y - 1 - y * _window.PixelDensity);
}
