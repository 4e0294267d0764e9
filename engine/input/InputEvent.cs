namespace Orvo.Engine;

/// <summary>One thing that the player or the system did.</summary>
/// <param name="Position">Where, in screen pixels.</param>
/// <param name="Id">The mouse button (0 left, 1 right, 2 middle) or the finger.</param>
/// <param name="Delta">How far the mouse moved, even while the cursor is locked, or how far its wheel turned.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Id = 0,
    Vector2 Delta = default
);
