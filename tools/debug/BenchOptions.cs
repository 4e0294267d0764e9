namespace Orvo.Benches;

public static class BenchOptions
{
    /// <summary>The same options, under which scenes can also name the benches' components.</summary>
    public static RuntimeOptions WithBenches(this RuntimeOptions options) =>
        options with
        {
            Assemblies = [.. options.Assemblies, typeof(BenchOptions).Assembly],
        };
}
