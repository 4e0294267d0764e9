namespace Orvo.Desktop;

/// <summary>
/// The game's window and its OpenGL context. It stays hidden until a frame shows a scene, and while it is minimised or
/// hidden, nothing is drawn.
/// </summary>
public sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const float StandardDpi = 96;
    private const int FirstFrameRate = 60;
    private static readonly Vector2Int FirstSize = new(ReferenceFrame.Width, ReferenceFrame.Height);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly FrameLimiter _limiter = new();
    private readonly bool _staysWindowed;
    private SDL_Cursor* _cursor;
    private bool _isShown;

    /// <param name="staysWindowed">Makes the window stand in for a phone's whole screen.</param>
    internal SdlWindow(string title, bool staysWindowed)
    {
        _staysWindowed = staysWindowed;
        StartVideo();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow(title, FirstSize.X, FirstSize.Y, Flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        Surface =
            (_context is null ? null : Surface.OnOpenGl(name => SDL_GL_GetProcAddress(name), Seconds))
            ?? throw new HostException($"OpenGL is not available: {SDL_GetError()}");

        TargetFrameRate = FirstFrameRate;
        Measure();
    }

    public Surface Surface { get; }

    // A window that nobody can see is not drawn, though the game runs on.
    Surface? IDisplay.Surface => IsDrawn ? Surface : null;

    private bool IsDrawn =>
        !_isShown
        || (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            == 0;
    public Vector2Int Size { get; private set; }
    public ScreenMode Mode { get; private set; }
    public float Dpi => StandardDpi * SDL_GetWindowDisplayScale(_window);

    public Vector2Int NativeSize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is null ? FirstSize : new Vector2Int(mode->w, mode->h);
        }
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public CursorLock CursorLock
    {
        get;
        set
        {
            field = value;
            SDL_SetWindowRelativeMouseMode(_window, value == CursorLock.Centred);
            SDL_SetWindowMouseGrab(_window, value == CursorLock.Confined);
        }
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public int TargetFrameRate
    {
        get => _limiter.Rate;
        set
        {
            _limiter.Rate = value;
            SDL_GL_SetSwapInterval(value > 0 ? 1 : 0);
        }
    }

    /// <summary>Pixels to each of the points in which the system gives sizes and positions.</summary>
    internal float PixelDensity { get; private set; }

    public void SetResolution(Vector2Int size, ScreenMode mode)
    {
        Mode = mode;
        var fillsDisplay = mode == ScreenMode.Borderless && !_staysWindowed;
        SDL_SetWindowFullscreen(_window, false);
        SDL_SyncWindow(_window);

        // Taking the display's size first is all that happens where no window manager grants a full screen.
        var (width, height) = fillsDisplay ? NativeSize : size;
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetDisplayForWindow(_window));
        SDL_SetWindowSize(_window, width, height);
        SDL_SetWindowPosition(_window, centred, centred);
        SDL_SetWindowFullscreen(_window, fillsDisplay);
        SDL_SyncWindow(_window);
        Measure();
    }

    public void SetCursorImage(Sprite image)
    {
        var (bytes, (width, height)) = image.ToRgba();
        fixed (byte* pixels = bytes)
        {
            var picture = SDL_CreateSurfaceFrom(
                width,
                height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                bytes.Length / height
            );
            SDL_DestroyCursor(_cursor);
            _cursor = SDL_CreateColorCursor(picture, 0, 0);
            SDL_SetCursor(_cursor);
            SDL_DestroySurface(picture);
        }
    }

    /// <summary>Shows what was drawn, if anything, and waits until the next frame is due.</summary>
    public void Present()
    {
        if (IsDrawn)
        {
            _isShown = _isShown || (Surface.ShowsAScene && SDL_ShowWindow(_window));
            SDL_GL_SwapWindow(_window);
        }

        _limiter.WaitForNextFrame();
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }

    internal void Measure()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Size = new Vector2Int(Math.Max(width, 1), Math.Max(height, 1));
        PixelDensity = SDL_GetWindowPixelDensity(_window);
    }

    private static double Seconds() => SDL_GetTicksNS() / 1e9;

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Left to itself, SDL would end up running the game on a screen that nobody can see.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"There is no display to open a window on: {SDL_GetError()}");
    }
}
