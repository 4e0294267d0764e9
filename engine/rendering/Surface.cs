using SkiaSharp;

namespace Orvo.Engine;

/// <summary>What a host gives the engine to draw on: the window of an OpenGL context, or pixels in memory.</summary>
public sealed class Surface : IDisposable
{
    private const int StencilBits = 8;
    private const long TextureBudget = 96 << 20;
    private const int ProgramCacheSize = 1024;

    // Pictures and scratch targets that no frame has drawn for this long go; one that comes back is copied anew.
    private const long IdleMilliseconds = 4000;
    private const int FramesBetweenCleanups = 30;

    private readonly GRContext? _context;
    private readonly Func<double>? _clock;
    private SKSurface? _target;
    private int _framesToCleanup;

    private Surface(GRContext? context, Func<double>? clock) => (_context, _clock) = (context, clock);

    internal Vector2Int Size { get; private set; }

    /// <summary>
    /// Whether a new scene's first frames rehearse what it may show, which is for a graphics card, whose driver builds
    /// programs as it meets new ways of drawing.
    /// </summary>
    public bool Rehearses => _clock is not null;

    /// <summary>Whether the last frame drawn showed something: a camera or an overlay, rather than black alone.</summary>
    public bool ShowsAScene { get; internal set; }

    /// <summary>Real seconds, by which a frame measures its share of the rehearsal.</summary>
    internal double Seconds => _clock?.Invoke() ?? 0;

    /// <summary>The bytes of the graphics card's copies of pictures and of its scratch targets.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            _context?.GetResourceCacheUsage(out _, out bytes);
            return bytes;
        }
    }
    internal SKSurface Target => _target ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    public static Surface InMemory() => new(null, null);

    /// <summary>Pixels in memory that are rehearsed on as a graphics card is, in slices timed by a clock of seconds.</summary>
    public static Surface InMemory(Func<double> clock) => new(null, clock);

    /// <summary>A surface on the current OpenGL context, which needs 8 stencil bits; null if that cannot be used.</summary>
    /// <param name="clock">Real seconds, from any start.</param>
    public static Surface? OnOpenGl(Func<string, nint> findFunction, Func<double> clock)
    {
        // Under X11 the loader answers for EGL's names too, with functions that crash when called.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name)
        );
        var options = new GRContextOptions { RuntimeProgramCacheSize = ProgramCacheSize };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } context)
            return null;

        context.SetResourceCacheLimit(TextureBudget);
        return new Surface(context, clock);
    }

    /// <summary>Draws the scenes as they stand, outside the run of frames.</summary>
    public void Draw() => Services.Get<Compositor>().Draw(this);

    /// <summary>
    /// Draws at once, in the top left corner, everything new that the open scenes may come to show, in each way it may
    /// be drawn, so that the graphics card has built its programs before they are needed. A scene's first frames do
    /// this behind its curtain, a slice each, and clear it away.
    /// </summary>
    public void Rehearse() => Services.Get<Compositor>().Rehearse(this);

    /// <summary>The colour drawn at a screen position.</summary>
    public Color PixelAt(int x, int y)
    {
        using var bitmap = new SKBitmap(1, 1);
        Target.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, x, Size.Y - 1 - y);
        return bitmap.GetPixel(0, 0).ToColor();
    }

    public byte[] ToPng()
    {
        using var image = Target.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>Drops the graphics card's copies of pictures. Those that are drawn again are copied anew.</summary>
    public void ReleaseTextures() => _context?.PurgeUnlockedResources(scratchResourcesOnly: false);

    public void Dispose()
    {
        _target?.Dispose();
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
    }

    internal void BeginFrame(Vector2Int size)
    {
        if (_target is null || size != Size)
        {
            _target?.Dispose();
            (_target, Size) = (_context is null ? CreateOffscreen(size) : WrapWindow(size), size);
        }

        _target.Canvas.Clear(SKColors.Black);
    }

    internal void EndFrame()
    {
        if (_context is null)
            return;

        Flush();
        if (--_framesToCleanup > 0)
            return;
        _context.PurgeUnusedResources(IdleMilliseconds);
        _framesToCleanup = FramesBetweenCleanups;
    }

    /// <summary>Sends what has been drawn so far to the graphics card, where later drawing cannot be merged with it.</summary>
    internal void Flush() => _context?.Flush();

    internal SKSurface CreateOffscreen(Vector2Int size)
    {
        var info = new SKImageInfo(Math.Max(1, size.X), Math.Max(1, size.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        return _context is null ? SKSurface.Create(info) : SKSurface.Create(_context, budgeted: true, info);
    }

    private SKSurface WrapWindow(Vector2Int size)
    {
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var window = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, framebuffer);
        return SKSurface.Create(_context, window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
