namespace Orvo.Tests.Support;

/// <summary>A pointer that a test moves, in screen pixels: a mouse, or a finger that is only seen while it touches.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputEvent> _events = [];

    public bool IsFinger { get; set; }
    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    public void Send(InputEvent inputEvent) => _events.Enqueue(inputEvent);

    public void MoveTo(Vector2 position)
    {
        if (!IsFinger || IsDown)
            Send(new(IsFinger ? InputKind.TouchMove : InputKind.MouseMove, position, Delta: position - Position));
        Position = position;
    }

    public void Press()
    {
        IsDown = true;
        Send(new(IsFinger ? InputKind.TouchDown : InputKind.MouseDown, Position));
    }

    public void Release()
    {
        IsDown = false;
        Send(new(IsFinger ? InputKind.TouchUp : InputKind.MouseUp, Position));
    }

    bool IInputSource.TryRead(out InputEvent inputEvent) => _events.TryDequeue(out inputEvent);
}
