using System.Reflection;

namespace Orvo.Engine;

/// <summary>What a host decides about a run.</summary>
/// <param name="Assemblies">Where the components and actions that scene files may name come from, besides the engine.</param>
public sealed record RuntimeOptions(IReadOnlyList<Assembly> Assemblies)
{
    public int Seed { get; init; }

    /// <summary>A scene to open in place of the project's first.</summary>
    public string? FirstScene { get; init; }

    /// <summary>A scene to open, after the usual start-up, in place of the project's second.</summary>
    public string? SecondScene { get; init; }
}
