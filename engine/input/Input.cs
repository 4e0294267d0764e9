namespace Orvo.Engine;

/// <summary>The mouse and the fingers as they are in this frame. Button 0 is the left one.</summary>
public static class Input
{
    /// <summary>Where the mouse is, or the first finger while there is one.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>How far the mouse moved in this frame, in pixels, even while the cursor is locked.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    public static Vector2 WheelDelta => State.WheelDelta;
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    private static InputState State => Services.Get<InputState>();

    public static bool WasPressed(int button = 0) => (State.Buttons & ~State.PreviousButtons & 1 << button) != 0;

    public static bool IsHeld(int button = 0) => (State.Buttons & 1 << button) != 0;

    public static bool WasReleased(int button = 0) => (~State.Buttons & State.PreviousButtons & 1 << button) != 0;
}
