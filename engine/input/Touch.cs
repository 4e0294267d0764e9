namespace Orvo.Engine;

/// <summary>A finger on the screen, as it is in this frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
