using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws what one camera sees, from back to front and through the masks that apply.</summary>
internal sealed class RenderQueue : IDisposable
{
    // A layer of up to this many pixels a side takes a texture whose sides are powers of two, as does the layer of
    // each masked renderer that a scene's first frame rehearses; a shared one goes no larger.
    private const float LargestSharedLayer = 1024;

    private readonly List<Renderer> _sorted = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly List<SpriteMask> _nextMasks = [];
    private readonly SKPaint _keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint _layerPaint = new();

    public void Draw(Camera camera, Painter painter)
    {
        foreach (var renderer in Services.Get<Stage>().Renderers)
        {
            if (!renderer.IsShownBy(camera))
                continue;
            renderer.TakePlace();
            _sorted.Add(renderer);
        }

        CollectionsMarshal.AsSpan(_sorted).Sort(static (a, b) => Sortable.Compare(a, b));
        var next = 0;
        while (next < _sorted.Count)
        {
            var saved = painter.Canvas.Save();
            var run = RunFrom(next, camera, painter.Canvas.TotalMatrix, out var area);
            if (_masks.Count == 0)
                Guard.Call(run[0], painter, static (renderer, painter) => DrawUnmasked(renderer, painter, AsItIs.Way));
            else
                DrawMasked(run, area, painter, AsItIs.Way);

            painter.Canvas.RestoreToCount(saved);
            next += run.Length;
        }

        _sorted.Clear();
    }

    public void Dispose()
    {
        _keepInside.Dispose();
        _layerPaint.Dispose();
    }

    /// <summary>Draws a renderer as it may come to be drawn, in a given way, through the given masks.</summary>
    /// <remarks>The caller restores the canvas.</remarks>
    public void Rehearse(Renderer renderer, Painter painter, RehearsedWay way, List<SpriteMask> masks)
    {
        _masks.Clear();
        _masks.AddRange(masks);
        var drawing = new AsRehearsed(way.Colors);
        if (_masks.Count == 0)
            DrawUnmasked(renderer, painter, drawing);
        else
            DrawMasked(new ReadOnlySpan<Renderer>(ref renderer), renderer.Bounds, painter, drawing);
    }

    private static void Paint<TDrawing>(Renderer renderer, Painter painter, SKBlendMode blend, TDrawing drawing)
        where TDrawing : IRendererDrawing
    {
        (painter.Blend, painter.SnapsToPixels) = (blend, renderer.IsStill);
        painter.SetTransform(renderer.Transform.LocalToWorld);
        drawing.Paint(renderer, painter);
    }

    /// <summary>
    /// The renderers from <paramref name="first"/> on that the same masks cover in the same way, one after the other:
    /// they can share one layer, masked once, in <paramref name="area"/>. Leaves their masks found.
    /// </summary>
    private ReadOnlySpan<Renderer> RunFrom(int first, Camera camera, SKMatrix worldToPixels, out Rect area)
    {
        var renderer = _sorted[first];
        FindMasks(renderer, camera, _masks);
        area = renderer.Bounds;
        var end = first + 1;
        while (_masks.Count > 0 && end < _sorted.Count && IsMaskedAlike(renderer, _sorted[end], camera))
        {
            var larger = Enclosing(area, _sorted[end].Bounds);
            if (
                worldToPixels.MapRect(larger.ToSkia())
                is not { Width: <= LargestSharedLayer, Height: <= LargestSharedLayer }
            )
                break;
            area = larger;
            end++;
        }

        return CollectionsMarshal.AsSpan(_sorted)[first..end];
    }

    private static Rect Enclosing(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private bool IsMaskedAlike(Renderer renderer, Renderer next, Camera camera)
    {
        if (next.MaskInteraction != renderer.MaskInteraction || next.IsAdditive != renderer.IsAdditive)
            return false;
        FindMasks(next, camera, _nextMasks);
        return _nextMasks.SequenceEqual(_masks);
    }

    // A renderer inside masks shows only where one is.
    private static void DrawUnmasked<TDrawing>(Renderer renderer, Painter painter, TDrawing drawing)
        where TDrawing : IRendererDrawing
    {
        if (renderer.MaskInteraction != MaskInteraction.Inside)
            Paint(renderer, painter, renderer.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver, drawing);
    }

    /// <summary>
    /// Draws renderers that the found masks cover in the same way in one layer over their area, and masks it once,
    /// which is masking each. A rehearsal moves the renderer away from where it is, and brings each mask over it.
    /// </summary>
    /// <remarks>The layers are kept small, and are merged down when the caller restores the canvas.</remarks>
    private void DrawMasked<TDrawing>(ReadOnlySpan<Renderer> run, Rect area, Painter painter, TDrawing drawing)
        where TDrawing : IRendererDrawing
    {
        var isInside = run[0].MaskInteraction == MaskInteraction.Inside;
        painter.Canvas.ClipRect(area.ToSkia());
        if (isInside && _masks is [var only])
            painter.Canvas.ClipRect(
                new Rect(only.Bounds.Min + drawing.MaskShift(area, only), only.Bounds.Size).ToSkia()
            );

        _layerPaint.BlendMode = run[0].IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        painter.Canvas.SaveLayer(_layerPaint);
        foreach (var renderer in run)
        {
            var saved = painter.Canvas.Save();
            Guard.Call(
                renderer,
                (painter, drawing),
                static (renderer, with) => Paint(renderer, with.painter, SKBlendMode.SrcOver, with.drawing)
            );
            painter.Canvas.RestoreToCount(saved);
        }

        // Cutting away where each mask is, one after another, is cutting away where they all are: only a renderer inside
        // masks needs them gathered in a layer of their own, which then keeps what lies within any of them.
        if (isInside)
            painter.Canvas.SaveLayer(_keepInside);
        else
            painter.Blend = SKBlendMode.DstOut;
        foreach (var mask in _masks)
        {
            var shift = drawing.MaskShift(area, mask);
            Guard.Call(mask, (painter, shift), static (mask, with) => mask.Draw(with.painter, with.shift));
        }
    }

    private static void FindMasks(Renderer renderer, Camera camera, List<SpriteMask> masks)
    {
        masks.Clear();
        if (renderer.MaskInteraction == MaskInteraction.None)
            return;

        foreach (var mask in Services.Get<Stage>().Masks)
        {
            if (camera.CullingMask.Contains(mask.SceneObject.Layer) && mask.Affects(renderer))
                masks.Add(mask);
        }
    }
}
