using System.Numerics;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Draws, over the first frames of a scene, which its curtain hides, everything new in the open scenes that may come
/// to be shown, whether it is on now or not, in each way it says it may come to be drawn, and through the masks that
/// may apply. The graphics driver builds a program for each such way and each kind of picture the first time it draws
/// them, which would otherwise stall the frame where a thing first shows. Each thing is drawn alone in one corner,
/// from stand-ins of its pictures, so no picture is copied; the frame then clears the corner and is drawn as usual.
/// </summary>
/// <remarks>
/// The graphics card merges like drawings that follow each other into one, with a program for all of them, so the
/// things are drawn one way at a time, a few in a row, and what is drawn each way is sent off before the next way
/// begins. A frame takes a slice of the work, sending it off often enough to see how long it took.
/// </remarks>
internal sealed class DrawingRehearsal(EffectChain effects) : IDisposable
{
    private const float Side = 8;

    // What is drawn in one go takes memory until the graphics card has drawn it, and its time shows only then.
    private const int ItemsBetweenFlushes = 2;

    // A layer's texture is rounded up: to a power of two up to this many pixels a side, and above that to one and a
    // half times a power of two where that is enough. A side that is no power of two is rehearsed by one just over.
    private const int LongestRoundedSide = 1024;

    private readonly StandIns _standIns = new();
    private readonly RenderQueue _queue = new();
    private readonly List<View> _views = [];
    private readonly List<View> _warmUps = [];
    private readonly HashSet<(Renderer, Camera?)> _rehearsed = [];
    private readonly Dictionary<(Renderer, Camera?), Look> _warmedUp = [];
    private readonly HashSet<Camera> _effectsRehearsed = [];
    private readonly List<SpriteMask> _none = [];
    private Painter? _painter;

    /// <summary>Whether there is rehearsing left to do.</summary>
    public bool IsUnderway => _views.Count > 0;

    /// <summary>Whether there is a scene that is not yet open left to rehearse.</summary>
    public bool IsWarmingUp => _warmUps.Count > 0;

    private Painter Painter => _painter ??= new Painter(_standIns);

    /// <summary>Finds what the open scenes hold that no earlier rehearsal has drawn, to be drawn from now on.</summary>
    public void Plan(Surface surface)
    {
        _rehearsed.RemoveWhere(static seen => seen.Item1.IsDestroyed || seen.Item2 is { IsDestroyed: true });
        foreach (var seen in _warmedUp.Keys)
        {
            if (seen.Item1.IsDestroyed || seen.Item2 is { IsDestroyed: true })
                _warmedUp.Remove(seen);
        }
        _effectsRehearsed.RemoveWhere(static camera => camera.IsDestroyed);
        _warmUps.Clear();
        var renderers = Scenes.FindAll<Renderer>(includeInactive: true);
        var masks = Scenes.FindAll<SpriteMask>(includeInactive: true);
        AddViews(_views, surface, Services.Get<Stage>().Cameras, renderers, masks);
    }

    /// <summary>
    /// Finds what a scene that is built, but not yet open, may show, to be drawn after the rehearsal of the open ones,
    /// while a loading screen covers them. Its objects have not started: once it opens, a renderer is rehearsed again
    /// only where it is now drawn otherwise, in more or fewer steps, from other kinds of pictures or through other masks.
    /// </summary>
    public void WarmUp(Surface surface, Scene scene)
    {
        var cameras = scene.FindAll<Camera>().FindAll(camera => camera.Enabled);
        var renderers = scene.FindAll<Renderer>(includeInactive: true);
        AddViews(_warmUps, surface, cameras, renderers, scene.FindAll<SpriteMask>(includeInactive: true));
    }

    /// <summary>Rehearses in order until a number of seconds have passed by the surface's clock.</summary>
    public void Continue(Surface surface, double seconds)
    {
        var until = surface.Seconds + seconds;
        while (_views.Count + _warmUps.Count > 0 && surface.Seconds < until)
            ContinueView(surface, _views.Count > 0 ? _views : _warmUps, until);
    }

    public void Dispose()
    {
        _painter?.Dispose();
        _standIns.Dispose();
        _queue.Dispose();
    }

    private static Matrix3x2 Flip(float height) => new(1, 0, 0, -1, 0, height);

    private static bool IsShownBy(Renderer renderer, Camera? camera) =>
        renderer switch
        {
            // A canvas draws its graphics, which are rehearsed one by one.
            Canvas => false,
            Graphic { Canvas: { } canvas } => camera is null ? canvas.IsOverlay : canvas.IsShownBy(camera),
            _ => camera is not null && camera.CullingMask.Contains(renderer.SceneObject.Layer),
        };

    private static float LayerSide(float pixels)
    {
        var side = Math.Max(1, (int)MathF.Ceiling(pixels));
        if (side <= LongestRoundedSide || BitOperations.IsPow2(side))
            return Side;
        var up = (int)BitOperations.RoundUpToPowerOf2((uint)side);
        return side > up / 2 + up / 4 ? Side : LongestRoundedSide + 1;
    }

    private void AddViews(
        List<View> views,
        Surface surface,
        IEnumerable<Camera> cameras,
        List<Renderer> renderers,
        List<SpriteMask> masks
    )
    {
        var isWarmUp = views == _warmUps;
        var size = (Vector2)surface.Size;
        foreach (var camera in cameras)
        {
            camera.MeasureView();
            var viewport = new Rect(camera.Viewport.Min * size, camera.Viewport.Size * size);
            var passes = isWarmUp || _effectsRehearsed.Add(camera) ? effects.PassesOf(camera) : [];
            var view = new View(camera, camera.WorldTo(viewport) * Flip(size.Y), passes, isWarmUp);
            Find(views, view, renderers, masks, surface.Size);
        }

        Find(views, new View(null, Flip(size.Y), [], isWarmUp), renderers, masks, surface.Size);
    }

    private void Find(List<View> views, View view, List<Renderer> renderers, List<SpriteMask> masks, Vector2Int size)
    {
        var screen = SKRectI.Create(size.X, size.Y);
        foreach (var renderer in renderers)
        {
            var key = (renderer, view.Camera);
            if (!IsShownBy(renderer, view.Camera) || !(view.IsWarmUp || _rehearsed.Add(key)))
                continue;

            try
            {
                var item = ItemFor(renderer, view, masks, screen);
                var isWarmedUp = _warmedUp.Remove(key, out var look);
                if (view.IsWarmUp || isWarmedUp)
                    item.Look = LookOf(view, item);
                if (!isWarmedUp || !item.Look!.Equals(look))
                    view.Items.Add(item);
            }
            catch (Exception exception) when (!view.IsWarmUp)
            {
                Log.Exception(exception, renderer);
            }
            catch (Exception) { }
        }

        if (view.Passes.Count > 0 || view.Items.Count > 0)
            views.Add(view);
    }

    private Item ItemFor(Renderer renderer, View view, List<SpriteMask> masks, SKRectI screen)
    {
        var over = new List<SpriteMask>();
        if (view.Camera is { } camera && renderer.MaskInteraction != MaskInteraction.None)
            over.AddRange(
                masks.Where(mask => camera.CullingMask.Contains(mask.SceneObject.Layer) && mask.MayAffect(renderer))
            );

        // A layer is no larger than the screen.
        var pixels = renderer.Bounds.Transformed(view.WorldToPixels);
        var layer = SKRect.Intersect(pixels.ToSkia(), screen);
        var corner = over.Count == 0 ? new Vector2(Side) : new Vector2(LayerSide(layer.Width), LayerSide(layer.Height));
        return new Item(renderer, renderer.WaysToRehearse, pixels.Center, corner, over);
    }

    // The drawing is only recorded, which takes no time of the graphics card's.
    private Look LookOf(View view, Item item)
    {
        var pictures = new List<(object, SKFilterMode)>();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(item.Corner.X, item.Corner.Y));
        _standIns.Handed = pictures;
        try
        {
            if (item.Ways.Count > 0)
                Draw(canvas, view, item, Placement(view, item, item.Ways[0]), item.Ways[0], item.Masks);
        }
        finally
        {
            _standIns.Handed = null;
        }

        using var picture = recorder.EndRecording();
        return new Look(item.Ways, item.Corner, item.Masks, picture.ApproximateOperationCount, pictures);
    }

    private void ContinueView(Surface surface, List<View> views, double until)
    {
        var view = views[0];
        if (view.Passes.Count > 0)
        {
            if (view.Camera is { IsDestroyed: false })
            {
                effects.Rehearse(view.Passes[^1], surface);
                surface.Flush();
            }
            view.Passes.RemoveAt(view.Passes.Count - 1);
            return;
        }

        var ways = RehearsedWay.Any;
        var drawn = 0;
        for (; view.Way < ways.Count; view.Way++, view.Item = 0)
        {
            for (; view.Item < view.Items.Count; view.Item++)
            {
                var item = view.Items[view.Item];
                if (item.IsSkipped || item.Renderer.IsDestroyed || !item.Ways.Contains(ways[view.Way]))
                    continue;

                Rehearse(surface, view, item, ways[view.Way]);
                if (++drawn % ItemsBetweenFlushes != 0)
                    continue;

                surface.Flush();
                if (surface.Seconds >= until)
                {
                    view.Item++;
                    return;
                }
            }

            surface.Flush();
        }

        views.RemoveAt(0);
        if (!view.IsWarmUp)
            return;
        foreach (var item in view.Items)
        {
            if (!item.IsSkipped)
                _warmedUp[(item.Renderer, view.Camera)] = item.Look!;
        }
    }

    private static Matrix3x2 Placement(View view, Item item, RehearsedWay way) =>
        view.WorldToPixels
        * Matrix3x2.CreateTranslation(-item.Middle)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(way.Turn))
        * Matrix3x2.CreateTranslation(item.Corner / 2);

    private void Rehearse(Surface surface, View view, Item item, RehearsedWay way)
    {
        var placement = Placement(view, item, way);
        var canvas = surface.Target.Canvas;
        var saved = canvas.Save();
        try
        {
            Draw(canvas, view, item, placement, way, item.Masks);

            // With no mask over it, a renderer outside masks is drawn as any other.
            if (item.Renderer.MaskInteraction == MaskInteraction.Outside && item.Masks.Count > 0)
                Draw(canvas, view, item, placement, way, _none);
        }
        catch (Exception exception)
        {
            // One that cannot be drawn so is left out of the rest of the rehearsal, and drawn as usual.
            item.IsSkipped = true;
            if (!view.IsWarmUp)
                Log.Exception(exception, item.Renderer);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private void Draw(
        SKCanvas canvas,
        View view,
        Item item,
        Matrix3x2 placement,
        RehearsedWay way,
        List<SpriteMask> masks
    )
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(item.Corner.X, item.Corner.Y));
        Painter.Begin(canvas, view.Camera, placement);
        _queue.Rehearse(item.Renderer, Painter, way, masks);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// What a camera, or without one the canvases over the screen, may show that is to be rehearsed: the passes of its
    /// effects, taken from the end, and its renderers.
    /// </summary>
    private sealed record View(Camera? Camera, Matrix3x2 WorldToPixels, List<RehearsedPass> Passes, bool IsWarmUp)
    {
        public List<Item> Items { get; } = [];

        /// <summary>Where the rehearsal stands: at this item of this way.</summary>
        public int Way { get; set; }

        public int Item { get; set; }
    }

    /// <summary>A renderer to rehearse, the ways it may be drawn, the middle of where it is on the screen, the corner to
    /// draw it in and the masks that may lie over it.</summary>
    private sealed record Item(
        Renderer Renderer,
        IReadOnlyList<RehearsedWay> Ways,
        Vector2 Middle,
        Vector2 Corner,
        List<SpriteMask> Masks
    )
    {
        public bool IsSkipped { get; set; }

        /// <summary>What its rehearsal draws, where that is to be compared with an earlier one.</summary>
        public Look? Look { get; set; }
    }
}
