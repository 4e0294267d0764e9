/*
 * Keeps a pool of line renderers: Draw takes the next one and shows it, and Step hides those taken
 * and winds the count back to 0, so that later draws use them again.
 */
namespace Orvo.Benches;

/// <summary>Lines that are seen for one frame, in front of the scene. Depth is left out.</summary>
internal sealed class DebugLines : IFrameService
{
    private const float Width = 0.025f;

    private readonly List<LineRenderer> _lines = [];
    private int _used;

    public FrameStage Stage => FrameStage.Clocks;

    public static void Draw(Vector3 from, Vector3 to, Color color)
    {
        var line = Services.Get<DebugLines>().Take();
        (line.Points[0], line.Points[1], line.Color, line.Enabled) = (from.XY, to.XY, color, true);
    }

    public void Step()
    {
        while (_used > 0)
            _lines[--_used].Enabled = false;
    }

    private static LineRenderer Create()
    {
        var holder = SceneObject.Create("DebugLine");
        holder.KeepAcrossScenes();
        var line = holder.AddComponent<LineRenderer>();
        // Draw sets both points by index, so they must exist beforehand.
        line.Points.AddRange(Vector2.Zero, Vector2.Zero);
        (line.Width, line.SortingOrder) = (Width, short.MaxValue);
        return line;
    }

    private LineRenderer Take()
    {
        // Entries from _used on are hidden spares; one is made only when none is left.
        if (_used == _lines.Count)
            _lines.Add(Create());
        return _lines[_used++];
    }
}
