using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Runs a camera's picture through its effects. Going over every pixel is what costs, so effects that only change
/// colours join the pass of the effect before them.
/// </summary>
internal sealed class EffectChain : IDisposable
{
    /// <summary>The blur's program spreads a pixel over so many of its neighbours at most.</summary>
    public const float MostDeviation = 4;

    private const int RehearsalSize = 8;

    // Beyond so many colour effects after one another, only all of them together are rehearsed.
    private const int MostRehearsedJoins = 5;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { BlendMode = SKBlendMode.Src };
    private readonly Material _blur = new(Shader.Find("blur"));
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

    /// <summary>
    /// Blurs a copy that is <paramref name="shrink"/> times smaller, or smaller still for a wide blur, and stretches that
    /// over the picture.
    /// </summary>
    public void Blur(float deviation, int shrink, SKSamplingOptions stretching)
    {
        Flush();
        while (deviation / shrink > MostDeviation)
            shrink *= 2;

        var small = new Vector2Int(Math.Max(1, _area.Width / shrink), Math.Max(1, _area.Height / shrink));
        var fit = SKMatrix.CreateScale(small.X / Size.X, small.Y / Size.Y);
        using var picture = _target.Snapshot(_area);
        using var whole = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, fit);

        // The first half shrinks as it blurs, which spares the graphics card a copy of the shrunk picture.
        using var rows = Spread(whole, small, deviation / shrink, isAcross: true);
        using var rowShader = rows.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        using var blurred = Spread(rowShader, small, deviation / shrink, isAcross: false);
        _pending = blurred.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, stretching, fit.Invert());
    }

    /// <summary>
    /// The passes in which a camera's effects may come to be drawn, each to be rehearsed with <see cref="Rehearse"/> so
    /// that the graphics driver builds their programs behind a scene's curtain, rather than in the frame where an effect
    /// first shows. Each pass is one program, so each comes with every choice of the colour effects that may join it.
    /// </summary>
    public List<RehearsedPass> PassesOf(Camera camera)
    {
        var effects = new List<ImageEffect>();
        foreach (var component in camera.SceneObject.Components)
        {
            if (component is ImageEffect { IsRehearsed: true } effect)
                effects.Add(effect);
        }

        var passes = new List<RehearsedPass>();
        AddPasses(passes, null, effects);
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].BeginsAPass)
                AddPasses(passes, effects[i], effects[(i + 1)..]);
        }

        return passes;
    }

    /// <summary>
    /// Draws a pass as it would be with its effects on, in one corner. A driver may build a program for each kind of
    /// picture size too, so the pictures are copies of the whole screen.
    /// </summary>
    public void Rehearse(RehearsedPass pass, Surface screen)
    {
        var canvas = screen.Target.Canvas;
        (_screen, _target, _area) = (screen, screen.Target, canvas.DeviceClipBounds);
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(RehearsalSize, RehearsalSize));
        foreach (var effect in pass.Effects)
            Guard.Call(effect, this, static (effect, chain) => effect.Rehearse(chain));
        Flush();
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _filters.Dispose();
    }

    // A pass begins with the picture or with an effect that moves its pixels, and any of the colour effects after it
    // may join it, as long as no other such effect is on.
    private static void AddPasses(List<RehearsedPass> passes, ImageEffect? first, List<ImageEffect> later)
    {
        var joining = later.FindAll(effect => !effect.BeginsAPass);
        var choices = joining.Count <= MostRehearsedJoins ? 1 << joining.Count : 1;
        for (var choice = 0; choice < choices; choice++)
        {
            var effects = first is null ? new List<ImageEffect>() : [first];
            for (var i = 0; i < joining.Count; i++)
            {
                if (choices == 1 || (choice & (1 << i)) != 0)
                    effects.Add(joining[i]);
            }

            if (effects.Count > 0)
                passes.Add(new RehearsedPass(effects));
        }
    }

    private SKImage Spread(SKShader picture, Vector2Int size, float deviation, bool isAcross)
    {
        using var surface = _screen.CreateOffscreen(size);
        _blur.SetFloat("deviation", deviation).SetFloat("across", isAcross ? 1 : 0);
        using var shader = _blur.Shader!.Bind(_blur, picture, size);
        _paint.Shader = shader;
        surface.Canvas.DrawPaint(_paint);
        _paint.Shader = null;
        return surface.Snapshot();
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
