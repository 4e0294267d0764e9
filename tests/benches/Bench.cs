namespace Orvo.Tests.Benches;

internal static class Bench
{
    /// <summary>Boots into a bench scene as the command line does, checks it for faults, and lets it start.</summary>
    public static TestGame Open(string scene)
    {
        var host = new HeadlessHost();
        var content = new ContentFolder(Path.Combine(Repository.Root, "tools", "debug", "content"));
        foreach (var path in content.List(""))
        {
            using var file = new StreamReader(content.Open(path));
            host.Content[path] = file.ReadToEnd();
        }

        var game = new TestGame(host, PellGame.Options.WithBenches() with { SecondScene = scene });
        SceneFiles.Check(scene);
        game.RunUntil(() => Scenes.Active.Name == scene);
        return game;
    }

    /// <summary>Moves the mouse to a point of the world.</summary>
    public static void PointAt(this TestGame game, float x, float y)
    {
        game.Pointer.MoveTo(Camera.Main!.WorldToScreen(new Vector2(x, y)));
        game.Step();
    }

    /// <summary>Runs for a while, and gives the values that something took, in turn.</summary>
    public static List<T> Watch<T>(this TestGame game, double seconds, Func<T> read)
    {
        List<T> seen = [read()];
        for (var end = game.Host.Clock.Seconds + seconds; game.Host.Clock.Seconds < end; game.Step())
        {
            if (!EqualityComparer<T>.Default.Equals(read(), seen[^1]))
                seen.Add(read());
        }
        return seen;
    }
}
