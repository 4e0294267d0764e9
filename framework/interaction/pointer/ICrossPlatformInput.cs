namespace Orvo.Framework;

/// <summary>One pointer, be it a mouse or a finger. Positions are screen pixels.</summary>
public interface ICrossPlatformInput
{
    Vector3 Position { get; }

    /// <summary>Takes in this frame's state; called before any question is asked.</summary>
    void UpdateInputs();

    /// <summary>Whether a press began in this frame; if so, its id serves the three questions that take one.</summary>
    bool GetInputJustDown(out int inputId);

    bool GetInputDown(int inputId);
    bool GetInputUp(int inputId);
    Vector3 GetPosition(int inputId);
    bool IsInsideScreen();
    bool GetMouseButtonDown(int index);
    bool GetMouseButton(int index);
    bool GetMouseButtonUp(int index);
}
