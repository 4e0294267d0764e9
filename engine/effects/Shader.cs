/*
 * Finds a shader's source by name among the assembly's resources and shares one object for each
 * name. Find reads the source, but compiling waits for the first Bind, so an error in the source
 * surfaces there and not at loading. Bind then joins the compiled program to a material's values
 * and the picture, giving a shader to draw with.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>One of the programs in <c>effects/shaders</c>. In data it is its name.</summary>
public sealed class Shader : IReadable<Shader>
{
    private static readonly ConcurrentDictionary<string, Shader?> ByName = [];

    private readonly Lazy<SKRuntimeEffect> _program;

    private Shader(string name, string source)
    {
        // Only the shader's own source is searched, without the common part that compiling puts
        // before it.
        MovesPixels = source.Contains("pictureAt(", StringComparison.Ordinal);
        _program = new(() =>
            SKRuntimeEffect.CreateShader(SourceOf("common") + source, out var errors)
            ?? throw new InvalidOperationException($"The shader '{name}' does not compile: {errors}")
        );
    }

    /// <summary>Whether it reads the picture anywhere but under the pixel that it is working out.</summary>
    internal bool MovesPixels { get; }

    /// <summary>
    /// An unknown name is kept as null, so its resource is not looked for again.
    /// </summary>
    public static Shader? Find(string name) =>
        ByName.GetOrAdd(name, static name => SourceOf(name) is { } source ? new Shader(name, source) : null);

    public static Shader Read(DataNode node, DataReader reader) =>
        Find(node.Text) ?? throw node.Fault($"there is no shader '{node.Text}'");

    internal SKShader Bind(Material material, SKShader picture, Vector2 size)
    {
        // The clock wraps because a float loses fractions of a second as it grows: 250.5 is passed
        // as 50.5.
        const double ClockPeriod = 100;
        // A parameter that the material lacks stays 0, whatever its type.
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
            else if (material.TryGetFloat(name, out var value))
                uniforms[name] = value;
        }

        using var children = new SKRuntimeEffectChildren(program) { ["picture"] = picture };
        // Bound only when the material has a picture to give and the program declares such a
        // child.
        if (material.Texture?.Raster is { } raster && children.Contains("table"))
            children["table"] = raster.Tiles;
        return program.ToShader(uniforms, children);
    }

    private static string? SourceOf(string name)
    {
        using var stream = typeof(Shader).Assembly.GetManifestResourceStream($"{name}.sksl");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
