namespace Orvo.Tests.Playthrough;

/// <summary>The way through one scene. Each stage leads to a checkpoint, and the last to the next scene.</summary>
public abstract partial class Walkthrough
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
        for (var stage = 0; stage < Stages.Length; stage++)
        {
            if (restarts && stage > 0)
                player.RestartAndContinue();
            Play(player, stage);
        }
    }

    protected void PlayAlone(string runName, bool byTouch = false, bool restarts = false, int seed = 0)
    {
        using var player = StartAlone(runName, byTouch, seed);
        Play(player, restarts);
    }

    private void Play(Player player, int stage)
    {
        try
        {
            Stages[stage].Play(player);
            if (stage == Stages.Length - 1)
                player.WaitForScene(NextScene() ?? "Menu");
            else
                player.WaitForCheckpoint();
        }
        catch (StepFailure failure)
        {
            throw new StepFailure(
                $"{Scene}, \"{Stages[stage].Name}\": {failure.Message}",
                failure.LoggedErrors,
                failure.InnerException
            );
        }
    }

    /// <summary>Sets up the checks that must hold at every frame of a run through this scene.</summary>
    protected virtual void Watch(Player player) { }

    private Player StartAlone(string runName, bool byTouch, int seed)
    {
        var player = Player.Start(runName, Scene, byTouch, seed: seed);
        SpeakerVoices.Watch(player);
        Watch(player);

        // An empty scene stands in for the next, so that a fault there fails only its own walkthrough.
        if (NextScene() is { } next)
        {
            var content = player.Game.Host.Content;
            foreach (var file in content.List($"scenes/{next}").ToList())
                content[file] = null;
            content[$"scenes/{next}.yaml"] = "[]";
        }
        return player;
    }

    private string? NextScene() => Project.Current.Scenes.SkipWhile(scene => scene != Scene).ElementAtOrDefault(1);
}
