namespace Orvo.Engine;

/// <summary>One run of the game. The host starts it, then steps it once a frame until it has quit.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly BackgroundWork _background;

    private Runtime(IHost host, RuntimeOptions options)
    {
        Host = host;
        Options = options;
        _background = new BackgroundWork(host);
    }

    public bool HasQuit { get; private set; }

    internal static Runtime Current => _current ?? throw new InvalidOperationException("The engine is not running.");

    internal IHost Host { get; }
    internal RuntimeOptions Options { get; }

    /// <summary>Starts a fresh engine, in place of any earlier one. The first scene opens with the first step.</summary>
    /// <exception cref="ContentException">The project file is faulty.</exception>
    public static Runtime Start(IHost host, RuntimeOptions options)
    {
        _current?._background.Close();
        Services.Reset();
        _current = new Runtime(host, options);
        Project.Load();
        Services.Get<Compositor>();
        Services.Get<SpriteLoader>().NoteScreen();
        Scenes.Load(options.FirstScene ?? Project.Current.Scenes[0], LoadMode.Single);
        return _current;
    }

    /// <summary>Does slow work on another thread. It does not begin once the run has ended.</summary>
    internal static Task RunInBackground(Action work) => Current._background.Run(work);

    /// <summary>Ends the run once the current frame is over.</summary>
    public static void Quit() => Current.HasQuit = true;

    /// <summary>Runs one frame.</summary>
    /// <exception cref="ContentException">A scene that was asked for is faulty.</exception>
    public void Step()
    {
        var lifecycle = Services.Get<Lifecycle>();
        var routines = Services.Get<RoutineScheduler>();
        var clock = Services.Get<FrameClock>();

        Services.Get<InputState>().Read(Host.Input);
        Services.Get<SpriteLoader>().NoteScreen();
        clock.BeginFrame(Host.Clock.Seconds);
        Services.Step(FrameStage.Clocks);
        Services.Get<SceneDirector>().ActivateReadyLoads();
        lifecycle.StartPending();

        while (clock.TryBeginFixedStep())
        {
            lifecycle.Run(Callback.FixedStep);
            Services.Step(FrameStage.Physics);
            routines.Resume(ResumePoint.FixedStep);
        }

        Services.Step(FrameStage.Pointer);
        lifecycle.Run(Callback.Frame);
        routines.Resume(ResumePoint.Frame);
        lifecycle.StartPending();
        Services.Step(FrameStage.Tweens, FrameStage.Audio);
        lifecycle.Run(Callback.LateFrame);
        lifecycle.StartPending();
        Services.Step(FrameStage.Layout, FrameStage.Drawing);
        routines.Resume(ResumePoint.EndOfFrame);
        lifecycle.DestroyPending();
    }

    /// <summary>Tells every component that the game is quitting, then takes the scenes down.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        HasQuit = true;
        _background.Close();
        Lifecycle.TellAll(Callback.Quit);
        Services.Get<SceneDirector>().CloseAll();
        Services.Reset();
        _current = null;
    }
}
