namespace Orvo.Engine;

/// <summary>The files packaged with the game. No path can reach outside them.</summary>
public static class Content
{
    private static IContentStore Store => Host.Current.Content;

    public static bool Exists(string path) => StaysInside(path) && Store.Exists(path);

    public static Stream Open(string path) =>
        Exists(path) ? Store.Open(path) : throw new FileNotFoundException($"There is no file content/{path}.");

    public static byte[] ReadBytes(string path)
    {
        using var stream = Open(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Reads a file in the background, for platforms whose packaged files come by request.</summary>
    public static async Task<byte[]> Request(string path)
    {
        byte[] bytes = [];
        await Runtime.RunInBackground(() => bytes = ReadBytes(path)).ConfigureAwait(false);
        return bytes;
    }

    /// <summary>The paths of all files in and below a folder, sorted.</summary>
    public static IEnumerable<string> List(string folder) =>
        StaysInside(folder) ? Store.List(folder).Order(StringComparer.Ordinal) : [];

    /// <summary>The path of a named file in a folder, with the first of the extensions that exists; or null.</summary>
    public static string? Locate(string folder, string name, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            var path = $"{folder}/{name}{extension}";
            if (Exists(path))
                return path;
        }
        return null;
    }

    private static bool StaysInside(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(part => part is not ("" or "." or ".."));
}
