/*
 * Runs one YAML scene in a desktop window for benchmarks that draw. The constructor returns once
 * the scene is active; the caller then calls Frame for each frame and disposes at the end.
 */
namespace Orvo.Benchmarks;

/// <summary>The engine in a real window.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const string SceneName = "Benchmark";

    private readonly DirectoryInfo _saves = Directory.CreateTempSubdirectory();
    private readonly DesktopHost _host;
    private readonly Runtime _runtime;

    /// <summary>Opens a scene written in YAML, at no fixed frame rate.</summary>
    public WindowedGame(string scene, TestContent content)
    {
        // The scene must be in the content before the runtime starts, as it is named as the first
        // scene.
        content[$"scenes/{SceneName}.yaml"] = scene;
        _host = new DesktopHost(new LaunchOptions(_saves.FullName)) { Content = content };
        _runtime = Runtime.Start(_host, PellGame.Options with { FirstScene = SceneName });
        _host.Window.TargetFrameRate = 0;
        while (Scenes.Active.Name != SceneName)
            Frame();
    }

    public void Frame()
    {
        _runtime.Step();
        _host.Window.Present();
    }

    public void Dispose()
    {
        // The runtime goes before the host it runs on, and the saves folder last, when neither can
        // still use it.
        _runtime.Dispose();
        _host.Dispose();
        _saves.Delete(recursive: true);
    }
}
