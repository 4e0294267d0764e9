using System.Numerics;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Draws, in a scene's first frame, which its curtain hides, everything in the open scenes that may come to be shown,
/// whether it is on now or not, in each way a picture may come to be drawn: opaque or fading, tinted or recoloured,
/// upright or turned, and through the masks that may apply. The graphics driver builds a program for each such way
/// and each kind of picture the first time it draws them, which would otherwise stall the frame where a thing first
/// shows. Each thing is drawn alone in one corner, from stand-ins of its pictures, so no picture is copied.
/// </summary>
internal sealed class DrawingRehearsal
{
    private const float Side = 8;
    private const float TurnDegrees = 30;

    // What is drawn in one go takes memory until the graphics card has drawn it.
    private const int ItemsBetweenFlushes = 16;

    // A layer's texture is rounded up: to a power of two up to this many pixels a side, and above that to one and a
    // half times a power of two where that is enough. A side that is no power of two is rehearsed by one just over.
    private const int LongestRoundedSide = 1024;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    // Upright, a thing may fade, take a tint or flash. Turned, it is most often a sprite as it is or fading, or a tinted
    // particle that fades; each way rehearsed costs the driver memory and time, and most things turn seldom.
    private static readonly (float Turn, Recolouring Colors)[] Ways =
    [
        (0, Color.White),
        (0, Color.White.WithAlpha(0.5f)),
        (0, Grey),
        (0, Grey.WithAlpha(0.5f)),
        (0, new(Color.White, Flash: 0.5f)),
        (TurnDegrees, Color.White),
        (TurnDegrees, Color.White.WithAlpha(0.5f)),
        (TurnDegrees, Grey.WithAlpha(0.5f)),
    ];

    private readonly List<Item> _items = [];
    private readonly List<SpriteMask> _none = [];
    private Painter _painter = null!;
    private RenderQueue _queue = null!;
    private Camera? _camera;
    private Matrix3x2 _worldToPixels;

    /// <summary>Rehearses what a camera may show; without one, the canvases drawn over the screen.</summary>
    /// <remarks>
    /// The graphics card merges like drawings that follow each other into one, with a program for all of them, so the
    /// things are drawn one way at a time, and what is drawn each way is sent off before the next way begins.
    /// </remarks>
    public void Run(Surface surface, Painter painter, RenderQueue queue, Camera? camera, Matrix3x2 worldToPixels)
    {
        (_painter, _queue, _camera, _worldToPixels) = (painter, queue, camera, worldToPixels);
        FindItems(surface.Target.Canvas.DeviceClipBounds);
        painter.Begin(surface.Target.Canvas, camera, worldToPixels);
        painter.DrawsStandIns = true;
        foreach (var (turn, colors) in Ways)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                Guard.Call(
                    _items[i].Renderer,
                    (Rehearsal: this, Item: _items[i], turn, colors),
                    static (_, with) => with.Rehearsal.Rehearse(with.Item, with.turn, with.colors)
                );
                if (i % ItemsBetweenFlushes == ItemsBetweenFlushes - 1)
                    surface.Flush();
            }

            surface.Flush();
        }

        painter.DrawsStandIns = false;
        _items.Clear();
    }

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

    private void FindItems(SKRectI screen)
    {
        var masks = Scenes.FindAll<SpriteMask>(includeInactive: true);
        foreach (var renderer in Scenes.FindAll<Renderer>(includeInactive: true))
        {
            if (!IsShownBy(renderer, _camera))
                continue;

            var over = new List<SpriteMask>();
            if (_camera is { } camera && renderer.MaskInteraction != MaskInteraction.None)
                over.AddRange(
                    masks.Where(mask => camera.CullingMask.Contains(mask.SceneObject.Layer) && mask.MayAffect(renderer))
                );

            // A layer is no larger than the screen.
            var pixels = renderer.Bounds.Transformed(_worldToPixels);
            var layer = SKRect.Intersect(pixels.ToSkia(), screen);
            var corner =
                over.Count == 0 ? new Vector2(Side) : new Vector2(LayerSide(layer.Width), LayerSide(layer.Height));
            _items.Add(new Item(renderer, pixels.Center, corner, over));
        }
    }

    private void Rehearse(Item item, float turn, Recolouring colors)
    {
        var placement =
            _worldToPixels
            * Matrix3x2.CreateTranslation(-item.Middle)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(turn))
            * Matrix3x2.CreateTranslation(item.Corner / 2);
        Draw(item, placement, colors, item.Masks);

        // With no mask over it, a renderer outside masks is drawn as any other.
        if (item.Renderer.MaskInteraction == MaskInteraction.Outside && item.Masks.Count > 0)
            Draw(item, placement, colors, _none);
    }

    private void Draw(Item item, Matrix3x2 placement, Recolouring colors, List<SpriteMask> masks)
    {
        var canvas = _painter.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(item.Corner.X, item.Corner.Y));
        _painter.Begin(canvas, _camera, placement);
        _queue.Rehearse(item.Renderer, _painter, colors, masks);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A renderer to rehearse, the middle of where it is on the screen, the corner to draw it in and the
    /// masks that may lie over it.</summary>
    private sealed record Item(Renderer Renderer, Vector2 Middle, Vector2 Corner, List<SpriteMask> Masks);
}
