using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws a frame: each camera in order of depth, then the overlays.</summary>
internal sealed class Compositor : IFrameService, IDisposable
{
    private readonly Painter _painter = new();
    private readonly RenderQueue _queue = new();
    private readonly EffectChain _effects = new();
    private readonly DrawingRehearsal _rehearsal = new();
    private readonly List<IOverlay> _overlays = [];
    private readonly List<Camera> _cameras = [];
    private readonly Dictionary<RenderTexture, Shot> _requests = [];
    private bool _hasNewScene;

    public Compositor() => Services.Get<SceneDirector>().Loaded += _ => _hasNewScene = true;

    public FrameStage Stage => FrameStage.Drawing;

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

        // The programs of what a scene draws are built in its first frame, which its curtain hides.
        if (_hasNewScene && surface.IsOnGraphicsCard)
        {
            Rehearse(surface);
            surface.Target.Canvas.Clear(SKColors.Black);
        }
        _hasNewScene = false;

        foreach (var shot in _requests.Values)
        {
            if (!shot.Camera.IsDestroyed)
                Take(shot, surface);
        }

        _requests.Clear();
        DrawCameras(surface);
        DrawOverlays(surface);
        surface.EndFrame();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _queue.Dispose();
        _effects.Dispose();
    }

    /// <summary>Draws in one corner of the screen everything that the open scenes may come to show.</summary>
    public void Rehearse(Surface surface)
    {
        var canvas = surface.Target.Canvas;
        var size = (Vector2)surface.Size;
        ShapeRehearsal.Run(canvas);
        foreach (var camera in Services.Get<Stage>().Cameras)
        {
            _effects.Rehearse(camera, surface);
            camera.MeasureView();
            var viewport = new Rect(camera.Viewport.Min * size, camera.Viewport.Size * size);
            _rehearsal.Run(surface, _painter, _queue, camera, camera.WorldTo(viewport) * Flip(size.Y));
        }

        _rehearsal.Run(surface, _painter, _queue, null, Flip(size.Y));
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
