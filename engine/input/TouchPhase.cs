/*
 * Changes frame by frame; Ended and Cancelled make Touch.IsOver true.
 */
namespace Orvo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
