using System.Reflection;
using Orvo.Pell;

namespace Orvo.Tests.Support;

/// <summary>A fresh engine on the headless host. Disposing it fails the test if an unexpected error was logged.</summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly Runtime _runtime;

    /// <summary>Starts the engine and runs its first frame.</summary>
    public TestGame(HeadlessHost host, RuntimeOptions options)
    {
        Host = host;
        host.Input.IsFinger = ((IPlatform)host.Platform).IsMobile;
        var assemblies = options.Assemblies.Append(typeof(TestGame).Assembly).Append(Assembly.GetEntryAssembly()!);
        _runtime = Runtime.Start(host, options with { Assemblies = [.. assemblies] });
        Step();
    }

    public HeadlessHost Host { get; }
    public TestLog Log => Host.Log;
    public ScriptedInput Pointer => Host.Input;
    public bool HasQuit => _runtime.HasQuit;

    /// <summary>Raised after each frame, for checks that must hold at every moment of a run.</summary>
    public event Action? FrameDone;

    /// <summary>Opens a scene named "Test" made of a few lines of YAML. Its objects have started when this returns.</summary>
    public static TestGame With(string scene, HeadlessHost? host = null, int seed = 0)
    {
        host ??= new HeadlessHost();
        host.Content["scenes/Test.yaml"] = scene;
        return new TestGame(host, PellGame.Options with { FirstScene = "Test", Seed = seed });
    }

    /// <summary>Starts the real game, as its command line does with or without a scene.</summary>
    public static TestGame Boot(string? scene = null, HeadlessHost? host = null, int seed = 0) =>
        new(host ?? new HeadlessHost(), PellGame.Options with { SecondScene = scene, Seed = seed });

    public void Step(int frames = 1, double frameTime = 1 / 60d)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Clock.Seconds += frameTime;
            Host.Sound.CatchUp(Host.Clock.Seconds);
            Host.RunFrame(_runtime);
            FrameDone?.Invoke();
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and says how many seconds that took.</summary>
    public double RunUntil(Func<bool> condition, double timeout = 30)
    {
        var start = Host.Clock.Seconds;
        while (!condition())
        {
            if (Host.Clock.Seconds - start >= timeout)
                Assert.Fail($"Still waiting after {timeout} s.\n{string.Join('\n', Log.Errors)}");
            Step();
        }
        return Host.Clock.Seconds - start;
    }

    /// <summary>The one object whose path is or ends with the given one.</summary>
    public SceneObject Find(string path) =>
        Scenes.Find(path) ?? throw new InvalidOperationException($"There is no object '{path}', or more than one.");

    public T Get<T>(string path)
        where T : class => Find(path).Require<T>();

    /// <summary>The active state of an object's first state machine.</summary>
    public string StateOf(string path) => Get<StateMachine>(path).ActiveStateName;

    public Var<T> VariableOf<T>(string path, string name) => Get<StateMachine>(path).Variables.Find<T>(name)!;

    /// <summary>A list that collects the events which reach an object's first state machine from now on.</summary>
    public List<string> RecordEvents(string path)
    {
        var events = new List<string>();
        Get<StateMachine>(path).EventReceived += events.Add;
        return events;
    }

    public void Dispose()
    {
        _runtime.Dispose();
        Assert.True(Log.Errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', Log.Errors.Distinct().Take(10))}");
    }
}
