using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>
/// Times the frames of a headless host, and draws a sample of them in a real window. Background work runs on other
/// threads, as it does in the game, but is waited for between frames, so that the play is the same in every run.
/// </summary>
internal sealed class FrameMeter
{
    private readonly SdlWindow _window;
    private readonly ConcurrentQueue<Task> _work = [];
    private readonly List<Task> _postponed = [];
    private string? _scene;
    private SceneFigures? _figures;
    private double _longestWait;
    private int _frame;
    private bool _isLoading;

    // Once a scene has settled, frames that rehearse belong to the next scene, which the loading screen waits for.
    private bool _isSettled;
    private LoadingFrames _nextLoad = new();

    public FrameMeter(SdlWindow window)
    {
        _window = window;
        window.TargetFrameRate = 0;
        Host = new HeadlessHost { RunFrame = Run, StartWork = Start };
        Host.Sound.Mixes = true;
        Host.Display.Surface = window.Surface;
    }

    /// <summary>Raised with the figures of a scene when the next one opens.</summary>
    public event Action<SceneFigures>? SceneEnded;

    public HeadlessHost Host { get; }
    public MemoryPeak Peak { get; } = new();
    public required int FramesPerSample { get; set; }

    private static double Since(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    private void Start(Task task)
    {
        _work.Enqueue(task);

        // Sprites are made ready only while there is a surface, so a load must not begin without it.
        if (Host.Display.Surface is null)
            _postponed.Add(task);
        else
            task.Start();
    }

    // A scene loads until its curtain may lift: every frame is drawn meanwhile, as each rehearses a share of the scene,
    // and one that begins or ends the rehearsal is counted with it.
    private void Run(Runtime runtime)
    {
        var isDrawn = _frame++ % FramesPerSample == 0 || Screen.IsRehearsing;
        var (time, bytes) = Step(runtime, isDrawn);
        var isLoading = _isLoading || Screen.IsRehearsing;
        _isLoading = Screen.IsRehearsing;
        if (Scenes.Active.Name != _scene)
        {
            BeginScene();
            _figures!.AddLoadingFrame(isDrawn ? time : time + Draw());
        }
        else if (isLoading && _isSettled)
            _nextLoad.AddLoadingFrame(time);
        else if (isLoading)
            _figures!.AddLoadingFrame(time);
        else if (isDrawn)
            _figures!.AddDrawnFrame(time, Environment.WorkingSet, Time.SinceSceneLoad);
        else
            _figures!.AddUndrawnFrame(time, bytes, Time.SinceSceneLoad);
        _isSettled = _isSettled || !isLoading;
        Peak.Sample(_scene!, _window.Surface);
        _longestWait = Math.Max(_longestWait, FinishWork());
    }

    private (double Time, long Bytes) Step(Runtime runtime, bool isDrawn)
    {
        Host.Display.Surface = isDrawn ? _window.Surface : null;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        runtime.Step();
        if (isDrawn)
            _window.Present();
        var cost = (Since(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        Host.Display.Surface = _window.Surface;
        return cost;
    }

    private double Draw()
    {
        var start = Stopwatch.GetTimestamp();
        _window.Surface.Draw();
        _window.Present();
        return Since(start);
    }

    // The longest wait under the last scene was for this one to be built.
    private void BeginScene()
    {
        if (_figures is not null)
            SceneEnded?.Invoke(_figures);
        _scene = Scenes.Active.Name;
        _figures = new SceneFigures(_scene, buildTime: _longestWait);
        _figures.AddLoadingFrames(_nextLoad);
        (_nextLoad, _isSettled, _longestWait) = (new LoadingFrames(), false, 0);
    }

    private double FinishWork()
    {
        var start = Stopwatch.GetTimestamp();
        _postponed.ForEach(task => task.Start());
        _postponed.Clear();
        while (_work.TryDequeue(out var task))
            Task.WaitAny(task);
        return Since(start);
    }
}
