using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>One of the programs in <c>effects/shaders</c>. In data it is its name.</summary>
public sealed class Shader : IReadable<Shader>
{
    private const int RehearsalSize = 8;

    private static readonly ConcurrentDictionary<string, Shader?> ByName = [];
    private static readonly ConcurrentQueue<Shader> Unrehearsed = [];

    private readonly Lazy<SKRuntimeEffect> _program;

    private Shader(string name, string source)
    {
        MovesPixels = source.Contains("pictureAt(", StringComparison.Ordinal);
        _program = new(() =>
            SKRuntimeEffect.CreateShader(SourceOf("common") + source, out var errors)
            ?? throw new InvalidOperationException($"The shader '{name}' does not compile: {errors}")
        );
        Unrehearsed.Enqueue(this);
    }

    /// <summary>Whether it reads the picture anywhere but under the pixel that it is working out.</summary>
    internal bool MovesPixels { get; }

    public static Shader? Find(string name) =>
        ByName.GetOrAdd(name, static name => SourceOf(name) is { } source ? new Shader(name, source) : null);

    public static Shader Read(DataNode node, DataReader reader) =>
        Find(node.Text) ?? throw node.Fault($"there is no shader '{node.Text}'");

    internal SKShader Bind(Material material, SKShader picture, Vector2 size)
    {
        const double ClockPeriod = 100;
        var program = _program.Value;
        using var uniforms = new SKRuntimeEffectUniforms(program);
        foreach (var name in program.Uniforms)
        {
            if (name == "size")
                uniforms[name] = new SKPoint(size.X, size.Y);
            else if (name == "time")
                uniforms[name] = (float)(Time.UnscaledNow % ClockPeriod);
            else if (material.TryGetVector(name, out var vector))
                uniforms[name] = new SKColorF(vector.X, vector.Y, vector.Z, vector.W);
            else
                uniforms[name] = material.GetFloat(name);
        }

        using var children = new SKRuntimeEffectChildren(program) { ["picture"] = picture };
        if (material.Texture?.Raster is { } raster && children.Contains("table"))
            children["table"] = raster.Tiles;
        return program.ToShader(uniforms, children);
    }

    /// <summary>
    /// Draws each shader met since the last call once, in a corner of the screen that the frame then covers, so that
    /// the graphics driver builds its program now rather than in the frame where its effect first shows.
    /// </summary>
    internal static void Rehearse(SKSurface screen)
    {
        while (Unrehearsed.TryDequeue(out var shader))
        {
            try
            {
                shader.RehearseOn(screen);
            }
            catch (InvalidOperationException)
            {
                // A shader that does not compile says so where it is used.
            }
        }
    }

    // The same kinds of picture, target and filtering as a camera's effects use, for the driver to build the same program.
    private void RehearseOn(SKSurface screen)
    {
        var program = _program.Value;
        var sampling = new SKSamplingOptions(MovesPixels ? SKFilterMode.Linear : SKFilterMode.Nearest);
        var corner = SKRectI.Create(RehearsalSize, RehearsalSize);
        using var copy = screen.Snapshot(corner);
        using var picture = copy.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var table = copy.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, sampling);
        using var uniforms = new SKRuntimeEffectUniforms(program);
        using var children = new SKRuntimeEffectChildren(program) { ["picture"] = picture };
        if (children.Contains("table"))
            children["table"] = table;

        using var shader = program.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        screen.Canvas.DrawRect(corner, paint);
    }

    private static string? SourceOf(string name)
    {
        using var stream = typeof(Shader).Assembly.GetManifestResourceStream($"{name}.sksl");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
