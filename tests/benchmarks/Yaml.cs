namespace Orvo.Benchmarks;

internal static class Yaml
{
    /// <summary>Many objects, each written on a line by its number.</summary>
    public static string Repeat(int count, Func<int, string> line) =>
        string.Concat(Enumerable.Range(0, count).Select(i => line(i) + "\n"));
}
