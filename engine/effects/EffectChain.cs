using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Runs a camera's picture through its effects. Going over every pixel is what costs, so effects that only change
/// colours join the pass of the effect before them.
/// </summary>
internal sealed class EffectChain : IDisposable
{
    private readonly SKPaint _paint = new() { BlendMode = SKBlendMode.Src };
    private readonly ColorFilters _filters = new();
    private Surface _screen = null!;
    private SKSurface _target = null!;
    private SKRectI _area;
    private SKShader? _pending;

    public Vector2 Size => new(_area.Width, _area.Height);

    public void Apply(Camera camera, Surface screen, SKSurface target, SKRectI area)
    {
        if (area.IsEmpty)
            return;

        (_screen, _target, _area) = (screen, target, area);
        foreach (var component in camera.SceneObject.Components)
        {
            if (component is ImageEffect { IsRunning: true } effect)
                Guard.Call(effect, this, static (effect, chain) => effect.Apply(chain));
        }

        Flush();
    }

    public void Shade(Material material)
    {
        var shader = material.Shader!;
        if (shader.MovesPixels)
            Flush();

        using var picture = _pending ?? Snapshot(shader.MovesPixels ? SKFilterMode.Linear : SKFilterMode.Nearest);
        _pending = shader.Bind(material, picture, Size);
    }

    public void Recolour(Recolouring colors)
    {
        if (_filters.For(colors) is not { } filter)
            return;

        using var picture = _pending ?? Snapshot(SKFilterMode.Nearest);
        _pending = picture.WithColorFilter(filter);
    }

    /// <summary>Blurs a copy that is <paramref name="shrink"/> times smaller, and stretches that over the picture.</summary>
    public void Blur(float deviation, int shrink, SKSamplingOptions stretching)
    {
        Flush();
        using var picture = _target.Snapshot(_area);
        using var small = _screen.CreateOffscreen(new(_area.Width / shrink, _area.Height / shrink));
        SKRect whole = small.Canvas.DeviceClipBounds;

        // Shrinking and blurring in one draw spares the graphics card a copy of the shrunk picture and a pass over it.
        using var filter = SKImageFilter.CreateBlur(
            deviation / shrink,
            deviation / shrink,
            SKShaderTileMode.Clamp,
            null,
            whole
        );
        using var blurring = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        small.Canvas.DrawImage(picture, whole, new SKSamplingOptions(SKFilterMode.Linear), blurring);

        using var blurred = small.Snapshot();
        var scale = SKMatrix.CreateScale(Size.X / whole.Width, Size.Y / whole.Height);
        _pending = blurred.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, stretching, scale);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _filters.Dispose();
    }

    private SKShader Snapshot(SKFilterMode filter)
    {
        using var picture = _target.Snapshot(_area);
        return picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(filter));
    }

    private void Flush()
    {
        if (_pending is null)
            return;

        _paint.Shader = _pending;
        _target.Canvas.SetMatrix(SKMatrix.CreateTranslation(_area.Left, _area.Top));
        _target.Canvas.DrawPaint(_paint);
        _pending.Dispose();
        _paint.Shader = _pending = null;
    }
}
