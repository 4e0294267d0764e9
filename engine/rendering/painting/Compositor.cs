using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws a frame: each camera in order of depth, then the overlays.</summary>
internal sealed class Compositor : IFrameService, IDisposable
{
    // What a frame may spend rehearsing, on top of drawing itself.
    private const double RehearsalSecondsPerFrame = 0.025;

    private readonly OwnPictures _pictures = new();
    private readonly Painter _painter;
    private readonly RenderQueue _queue = new();
    private readonly EffectChain _effects = new();
    private readonly DrawingRehearsal _rehearsal;
    private readonly List<IOverlay> _overlays = [];
    private readonly List<Camera> _cameras = [];
    private readonly Dictionary<RenderTexture, Shot> _requests = [];
    private bool _hasNewScene;
    private Surface? _lastDrawnOn;
    private SceneLoad? _warmedUp;

    public Compositor()
    {
        _painter = new Painter(_pictures);
        _rehearsal = new DrawingRehearsal(_effects);
        Services.Get<SceneDirector>().Loaded += _ => _hasNewScene = true;
    }

    public FrameStage Stage => FrameStage.Drawing;

    /// <summary>
    /// Whether what the open scenes may show, or the scene that a loading screen waits for, is still being rehearsed,
    /// over the frames drawn. A frame that is not drawn counts on the surface last drawn on.
    /// </summary>
    public bool IsRehearsing =>
        (_hasNewScene || _rehearsal.IsUnderway || _rehearsal.IsWarmingUp)
        && (Host.Display.Surface ?? _lastDrawnOn) is { Rehearses: true };

    public void Add(IOverlay overlay) => _overlays.Add(overlay);

    public void Remove(IOverlay overlay) => _overlays.Remove(overlay);

    /// <summary>Has a texture drawn on before anything else that is drawn.</summary>
    public void Request(Shot shot)
    {
        if (shot.Target is not null)
            _requests[shot.Target] = shot;
    }

    public void Step()
    {
        if (Host.Display.Surface is { } surface)
            Draw(surface);
    }

    public void Draw(Surface surface)
    {
        surface.BeginFrame(Host.Display.Size);
        _lastDrawnOn = surface;

        // The programs of what a scene draws are built over its first frames, which its curtain hides; but the first
        // frame of all shows the window, which waits for nothing.
        if (surface is { Rehearses: true, ShowsAScene: true })
        {
            if (_hasNewScene)
            {
                _rehearsal.Plan(surface);
                _warmedUp = null;
                _hasNewScene = false;
            }
            else if (!_rehearsal.IsUnderway)
                WarmUp(surface);
            if (_rehearsal.IsUnderway || _rehearsal.IsWarmingUp)
            {
                _rehearsal.Continue(surface, RehearsalSecondsPerFrame);
                surface.Target.Canvas.Clear(SKColors.Black);
            }
        }
        else if (!surface.Rehearses)
            _hasNewScene = false;

        foreach (var shot in _requests.Values)
        {
            if (!shot.Camera.IsDestroyed)
                Take(shot, surface);
        }

        _requests.Clear();
        surface.ShowsAScene = Services.Get<Stage>().Cameras.Count + _overlays.Count > 0;
        DrawCameras(surface);
        DrawOverlays(surface);
        surface.EndFrame();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _queue.Dispose();
        _effects.Dispose();
        _rehearsal.Dispose();
    }

    /// <summary>Draws in one corner of the screen, at once, everything new that the open scenes may come to show.</summary>
    public void Rehearse(Surface surface)
    {
        _rehearsal.Plan(surface);
        _rehearsal.Continue(surface, double.PositiveInfinity);
    }

    // While a loading screen covers the open scenes, the scene that it waits for may be rehearsed before it opens.
    private void WarmUp(Surface surface)
    {
        foreach (var load in Services.Get<SceneDirector>().Loads)
        {
            if (load is { IsCovered: true, Built: { } scene } && load != _warmedUp)
            {
                _warmedUp = load;
                _rehearsal.WarmUp(surface, scene);
                return;
            }
        }
    }

    // An insertion sort keeps equals in order, and has nothing to do in most frames.
    private static void Sort<T>(List<T> list, Func<T, float> key)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var next = 1; next < items.Length; next++)
        {
            for (var i = next; i > 0 && key(items[i]) < key(items[i - 1]); i--)
                (items[i], items[i - 1]) = (items[i - 1], items[i]);
        }
    }

    private void DrawCameras(Surface surface)
    {
        _cameras.AddRange(Services.Get<Stage>().Cameras);
        Sort(_cameras, static camera => camera.Depth);
        foreach (var camera in _cameras)
            Take(camera.BeginShot(), surface);
        _cameras.Clear();
    }

    private void Take(Shot shot, Surface screen)
    {
        var target = shot.Target?.BeginDrawing(screen, Screen.Density) ?? screen.Target;
        var (camera, canvas) = (shot.Camera, target.Canvas);
        var whole = canvas.DeviceClipBounds;
        var size = new Vector2(whole.Width, whole.Height);
        var viewport = new Rect(shot.Viewport.Min * size, shot.Viewport.Size * size);
        var pixels = SKRectI.Intersect(whole, SKRectI.Round(viewport.Transformed(Flip(size.Y)).ToSkia()));

        var saved = canvas.Save();
        canvas.ClipRect(pixels);
        if (camera.TakeClearColor() is { } background)
            canvas.Clear(background.ToSkia());

        camera.MeasureView();
        _painter.Begin(canvas, camera, camera.WorldTo(viewport) * Flip(size.Y));
        _queue.Draw(camera, _painter);
        _effects.Apply(camera, screen, target, pixels);
        canvas.RestoreToCount(saved);
        shot.Target?.EndDrawing();
    }

    private void DrawOverlays(Surface surface)
    {
        Sort(_overlays, static overlay => overlay.SortingOrder);
        var canvas = surface.Target.Canvas;
        foreach (var overlay in _overlays)
        {
            var saved = canvas.Save();
            _painter.Begin(canvas, null, Flip(surface.Size.Y));
            Guard.Call(overlay, _painter, static (overlay, painter) => overlay.Draw(painter));
            canvas.RestoreToCount(saved);
        }
    }

    private static Matrix3x2 Flip(float height) => new(1, 0, 0, -1, 0, height);
}
