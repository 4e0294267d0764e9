namespace Orvo.Tests.Playthrough;

public abstract partial class Walkthrough
{
    private const double RandomPlaySeconds = 300;
    private const string CheckpointFile = "SaveFile0.dat";

    /// <summary>The time is shared out among the stages. <c>PELMAR_SEED</c> tries another run of chance.</summary>
    [Fact]
    public void SurvivesRandomPlay()
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("PELMAR_SEED") ?? "0");
        using var player = StartAlone($"{Scene}-random", byTouch: seed % 2 == 1, seed);
        player.Wait(1);
        for (var stage = 0; stage < Stages.Length; stage++)
        {
            var before = player.Game.Host.Saves.AfterCrash();
            new RandomPlayer(player, seed * 100 + stage).Play(RandomPlaySeconds / Stages.Length);

            // From an unchanged checkpoint, the rest of this test is the proof that the scene can be finished.
            var after = player.Game.Host.Saves.AfterCrash();
            if (Scenes.Active.Name == Scene && !HoldSameCheckpoint(before, after))
                FinishFromWherever(player, after, stage);

            player.RestartAndContinue(Scene, before);
            Play(player, stage);
        }
    }

    private static bool HoldSameCheckpoint(MemoryStore a, MemoryStore b) =>
        a.Files.GetValueOrDefault(CheckpointFile).SequenceEqual(b.Files.GetValueOrDefault(CheckpointFile));

    /// <summary>Random play has solved something. Nothing says how much, so each later stage is tried as the next.</summary>
    private void FinishFromWherever(Player player, MemoryStore saves, int stageBefore)
    {
        var failures = new List<string>();
        foreach (var first in Enumerable.Range(stageBefore + 1, Stages.Length - stageBefore - 1).Append(stageBefore))
        {
            player.RestartAndContinue(Scene, saves.AfterCrash());
            try
            {
                for (var stage = first; stage < Stages.Length; stage++)
                    Play(player, stage);
                return;
            }
            catch (StepFailure failure) when (!failure.LoggedErrors)
            {
                failures.Add(failure.Message);
            }
        }
        Assert.Fail(
            $"No way on from what random play saved in \"{Stages[stageBefore].Name}\":\n{string.Join('\n', failures)}"
        );
    }
}
