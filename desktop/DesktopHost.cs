/*
 * Gathers the desktop's window, input, sound, clock, content and saves behind the interface that
 * the runtime is started with. The constructor builds them in order of need, and Dispose takes
 * down those that hold system resources.
 */
using Orvo.Pell;

namespace Orvo.Desktop;

/// <summary>A window, a pointer and a sound device, through SDL.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private readonly SdlInput _input;
    private readonly SdlSound _sound = new();

    /// <exception cref="HostException">There is no display, or no OpenGL.</exception>
    public DesktopHost(LaunchOptions options)
    {
        // The platform comes first, since it decides how the window and the input behave; the
        // input comes last, since it converts positions through the window.
        Platform = new DesktopPlatform(options.Platform);
        var saves = new FolderStore(Path.GetFullPath(options.DataFolder));
        saves.RemoveLeftovers(message => ConsoleLog.Write(LogLevel.Warning, message));
        Saves = saves;
        Window = new SdlWindow(PellGame.Title, staysWindowed: Platform.IsMobile);
        _input = new SdlInput(Window, usesFingers: Platform.IsMobile);
    }

    public SdlWindow Window { get; }
    public IPlatform Platform { get; }
    public IDisplay Display => Window;
    public IClock Clock { get; } = new SystemClock();
    public IInputSource Input => _input;
    public ISoundOutput Sound => _sound;
    public IContentStore Content { get; init; } = new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
    public IFileStore Saves { get; }

    public void WriteLog(LogLevel level, string message) => ConsoleLog.Write(level, message);

    public Task RunInBackground(Action work) => Task.Run(work);

    public void Dispose()
    {
        // The sound stream and the window are freed by calls into SDL, so SDL_Quit has to come
        // after them.
        _sound.Dispose();
        _input.Dispose();
        Window.Dispose();
        SDL_Quit();
    }
}
