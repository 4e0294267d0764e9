namespace Orvo.Benches;

/// <summary>Confines the cursor, and reads out where the mouse is and where it would be if the window had no edge.</summary>
public sealed class DebugInputs : Component
{
    private const float EdgeMargin = 1;

    private TextLabel _label = null!;
    private Vector2 _virtualPosition;

    protected override void OnStart()
    {
        Host.Display.CursorLock = CursorLock.Confined;
        _label = Require<TextLabel>();
    }

    protected override void OnFrame()
    {
        var (mouse, motion) = (Input.MousePosition, Input.MouseDelta);
        _virtualPosition = IsClearOfTheEdges(mouse) ? mouse : _virtualPosition + motion;
        _label.Text = $"Mouse: {Format(mouse)}\nVirtual: {Format(_virtualPosition)}\nMouse X: {motion.X:0.#}";
    }

    private static bool IsClearOfTheEdges(Vector2 point) =>
        Vector2.GreaterThanAll(point, new Vector2(EdgeMargin))
        && Vector2.LessThanAll(point, Screen.Size - new Vector2(EdgeMargin));

    private static string Format(Vector2 point) => $"{point.X:0}, {point.Y:0}";
}
