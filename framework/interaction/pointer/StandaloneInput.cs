namespace Orvo.Framework;

/// <summary>The mouse and its left button as the pointer.</summary>
public sealed class StandaloneInput : ICrossPlatformInput
{
    public Vector3 Position => Input.MousePosition.WithZ(0);

    public void UpdateInputs() { }

    public bool GetInputJustDown(out int inputId)
    {
        inputId = 0;
        return Input.WasPressed();
    }

    public bool GetInputDown(int inputId) => Input.IsHeld();

    public bool GetInputUp(int inputId) => Input.WasReleased();

    public Vector3 GetPosition(int inputId) => Position;

    /// <summary>The outermost pixels count as outside: that is where a mouse that has left the window is reported.</summary>
    public bool IsInsideScreen() =>
        Position is { X: > 0, Y: > 0 } position && position.X < Screen.Width - 1 && position.Y < Screen.Height - 1;

    public bool GetMouseButtonDown(int index) => Input.WasPressed(index);

    public bool GetMouseButton(int index) => Input.IsHeld(index);

    public bool GetMouseButtonUp(int index) => Input.WasReleased(index);

    public override string ToString() =>
        $"Button 0 : {Input.IsHeld(0)}\nButton 1 : {Input.IsHeld(1)}\nReference position : {Input.MousePosition}";
}
