using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws what one camera sees, from back to front and through the masks that apply.</summary>
internal sealed class RenderQueue : IDisposable
{
    private readonly List<Renderer> _sorted = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly SKPaint _keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint _keepOutside = new() { BlendMode = SKBlendMode.DstOut };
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
        foreach (var renderer in _sorted)
        {
            var saved = painter.Canvas.Save();
            Guard.Call(
                renderer,
                (Queue: this, camera, painter),
                static (renderer, with) => with.Queue.DrawMasked(renderer, with.camera, with.painter)
            );

            painter.Canvas.RestoreToCount(saved);
        }

        _sorted.Clear();
    }

    public void Dispose()
    {
        _keepInside.Dispose();
        _keepOutside.Dispose();
        _layerPaint.Dispose();
    }

    /// <summary>Draws a renderer in the given colours, as it may come to be drawn, through the given masks.</summary>
    /// <remarks>The caller restores the canvas.</remarks>
    public void Rehearse(Renderer renderer, Painter painter, Recolouring colors, List<SpriteMask> masks)
    {
        _masks.Clear();
        _masks.AddRange(masks);
        DrawMasked(renderer, painter, colors);
    }

    private static void Paint(Renderer renderer, Painter painter, SKBlendMode blend, Recolouring? rehearsed)
    {
        (painter.Blend, painter.SnapsToPixels) = (blend, renderer.IsStill);
        painter.SetTransform(renderer.Transform.LocalToWorld);
        if (rehearsed is { } colors)
            renderer.Rehearse(painter, colors);
        else
            renderer.Draw(painter);
    }

    private void DrawMasked(Renderer renderer, Camera camera, Painter painter)
    {
        FindMasks(renderer, camera);
        DrawMasked(renderer, painter, rehearsed: null);
    }

    private void DrawMasked(Renderer renderer, Painter painter, Recolouring? rehearsed)
    {
        var blend = renderer.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var isInside = renderer.MaskInteraction == MaskInteraction.Inside;
        if (_masks.Count == 0)
        {
            if (!isInside)
                Paint(renderer, painter, blend, rehearsed);
            return;
        }

        // The layers are kept small, and are merged down when the caller restores the canvas. A rehearsal moves the
        // renderer away from where it is, and brings each mask over it.
        painter.Canvas.ClipRect(renderer.Bounds.ToSkia());
        if (isInside && _masks is [var only] && rehearsed is null)
            painter.Canvas.ClipRect(only.Bounds.ToSkia());

        _layerPaint.BlendMode = blend;
        painter.Canvas.SaveLayer(_layerPaint);
        Paint(renderer, painter, SKBlendMode.SrcOver, rehearsed);
        painter.Canvas.SaveLayer(isInside ? _keepInside : _keepOutside);
        foreach (var mask in _masks)
            mask.Draw(painter, rehearsed is null ? default : renderer.Bounds.Center - mask.Bounds.Center);
    }

    private void FindMasks(Renderer renderer, Camera camera)
    {
        _masks.Clear();
        if (renderer.MaskInteraction == MaskInteraction.None)
            return;

        foreach (var mask in Services.Get<Stage>().Masks)
        {
            if (camera.CullingMask.Contains(mask.SceneObject.Layer) && mask.Affects(renderer))
                _masks.Add(mask);
        }
    }
}
