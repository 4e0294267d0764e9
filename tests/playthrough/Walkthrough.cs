namespace Orvo.Tests.Playthrough;

/// <summary>The way through one scene. Each stage leads to a checkpoint, and the last to the next scene.</summary>
public abstract class Walkthrough
{
    public abstract string Scene { get; }
    public abstract Stage[] Stages { get; }

    [Fact]
    public void PlaysByMouse() => PlayAlone(Scene, byTouch: false, restarts: false);

    [Fact]
    public void PlaysByTouch() => PlayAlone($"{Scene}-touch", byTouch: true, restarts: false);

    [Fact]
    public void ResumesFromEveryCheckpoint() => PlayAlone($"{Scene}-resumed", byTouch: false, restarts: true);

    internal void Play(Player player, bool restarts = false)
    {
        player.WaitForScene(Scene);
        var stages = Stages;
        foreach (var stage in stages)
        {
            try
            {
                stage.Play(player);
                if (ReferenceEquals(stage, stages[^1]))
                    player.WaitForScene(NextScene() ?? "Menu");
                else
                    EndAtCheckpoint(player, restarts);
            }
            catch (InvalidOperationException failure)
            {
                throw new InvalidOperationException(
                    $"{Scene}, \"{stage.Name}\": {failure.Message}",
                    failure.InnerException ?? failure
                );
            }
        }
    }

    private static void EndAtCheckpoint(Player player, bool restarts)
    {
        player.WaitForCheckpoint();
        if (restarts)
            player.RestartAndContinue();
    }

    private string? NextScene() => Project.Current.Scenes.SkipWhile(scene => scene != Scene).ElementAtOrDefault(1);

    protected void PlayAlone(string runName, bool byTouch = false, bool restarts = false, int seed = 0)
    {
        using var player = Player.Start(runName, Scene, byTouch, seed: seed);

        // An empty scene stands in for the next, so that a fault there fails only its own walkthrough.
        if (NextScene() is { } next)
        {
            var content = player.Game.Host.Content;
            foreach (var file in content.List($"scenes/{next}").ToList())
                content[file] = null;
            content[$"scenes/{next}.yaml"] = "[]";
        }
        Play(player, restarts);
    }
}
