namespace Orvo.Benchmarks;

/// <summary>The engine in a real window.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const string SceneName = "Benchmark";

    private readonly DirectoryInfo _saves = Directory.CreateTempSubdirectory();
    private readonly DesktopHost _host;
    private readonly Runtime _runtime;

    /// <summary>Starts the game itself or, at no fixed frame rate, opens a scene written in YAML.</summary>
    public WindowedGame(string? scene = null, TestContent? content = null)
    {
        content ??= new TestContent();
        content[$"scenes/{SceneName}.yaml"] = scene;
        _host = new DesktopHost(new LaunchOptions(_saves.FullName)) { Content = content };
        _runtime = Runtime.Start(_host, PellGame.Options with { FirstScene = scene is null ? null : SceneName });
        if (scene is null)
            return;

        _host.Window.TargetFrameRate = 0;
        RunUntilOpen(SceneName);
    }

    public void Frame()
    {
        _runtime.Step();
        _host.Window.Present();
    }

    public void RunUntilOpen(string scene)
    {
        while (Scenes.Active.Name != scene)
            Frame();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _host.Dispose();
        _saves.Delete(recursive: true);
    }
}
