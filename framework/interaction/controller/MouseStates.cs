namespace Orvo.Framework;

/// <summary>The looks that the cursor can be asked to take.</summary>
public enum MouseStates
{
    Invisible,
    Unavailable,
    Idle,
    Interactable,
    Hand,
    HandTake,
    HandTakeOver,
}
