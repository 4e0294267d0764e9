/*
 * Keeps the run's times and a backlog of game time owed to fixed steps. BeginFrame comes first in
 * a frame and fills the backlog; TryBeginFixedStep is then called until it returns false, which
 * also puts Delta back to the frame's.
 */
namespace Orvo.Engine;

/// <summary>Turns the host's clock into frame times and fixed steps.</summary>
internal sealed class FrameClock
{
    public const float FixedDelta = 0.02f;

    // After a stall the game slows down rather than leaps ahead.
    private const double LongestFrame = 0.25;
    private const int MostFixedStepsPerFrame = 8;

    private double? _lastReading;
    private double _fixedBacklog;
    private float _frameDelta;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public double SceneLoadedAt { get; set; }
    public int Frame { get; private set; }

    public void BeginFrame(double reading)
    {
        // The first reading has none before it, so it counts as no time passed.
        var elapsed = reading - (_lastReading ?? reading);
        var step = Math.Min(elapsed, LongestFrame);
        _lastReading = reading;

        Frame++;
        UnscaledDelta = (float)step;
        UnscaledNow += elapsed;
        Delta = _frameDelta = (float)(step * Scale);
        Now += step * Scale;
        // After a stall of 1 s at scale 1, step is 0.25 but the backlog stops at 0.16: eight fixed
        // steps, and the rest is dropped.
        _fixedBacklog = Math.Min(_fixedBacklog + step * Scale, MostFixedStepsPerFrame * FixedDelta);
    }

    public bool TryBeginFixedStep()
    {
        var isDue = _fixedBacklog >= FixedDelta;
        if (isDue)
            _fixedBacklog -= FixedDelta;
        Delta = isDue ? FixedDelta : _frameDelta;
        return isDue;
    }
}
