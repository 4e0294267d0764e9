/*
 * Decides which branch of InputState.Apply handles an event.
 */
namespace Orvo.Engine;

public enum InputKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    FocusLost,
    FocusGained,
    Suspended,
    Resumed,
    Quit,
}
