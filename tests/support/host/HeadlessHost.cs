namespace Orvo.Tests.Support;

/// <summary>A host without a window or a sound card, whose time passes only when a test says so.</summary>
public sealed class HeadlessHost : IHost
{
    public SimulatedPlatform Platform { get; init; } = new();
    public SimulatedDisplay Display { get; init; } = new();
    public ManualClock Clock { get; } = new();
    public ScriptedInput Input { get; } = new();
    public SimulatedSound Sound { get; } = new();
    public TestContent Content { get; init; } = new();
    public MemoryStore Saves { get; init; } = new();
    public TestLog Log { get; } = new();

    /// <summary>Background work is done on the spot, unless a test puts a queue here to do it when it likes.</summary>
    public Queue<Action>? HeldWork { get; set; }

    /// <summary>Is handed each frame to run, so that frames can be measured.</summary>
    public Action<Runtime> RunFrame { get; set; } = runtime => runtime.Step();

    /// <summary>Is handed the background work that is not held.</summary>
    public Action<Task> StartWork { get; set; } = task => task.RunSynchronously();

    IPlatform IHost.Platform => Platform;
    IDisplay IHost.Display => Display;
    IClock IHost.Clock => Clock;
    IInputSource IHost.Input => Input;
    ISoundOutput IHost.Sound => Sound;
    IContentStore IHost.Content => Content;
    IFileStore IHost.Saves => Saves;

    public void WriteLog(LogLevel level, string message) => Log.Add(level, message);

    public Task RunInBackground(Action work)
    {
        var task = new Task(work);
        if (HeldWork is null)
            StartWork(task);
        else
            HeldWork.Enqueue(task.RunSynchronously);
        return task;
    }
}
