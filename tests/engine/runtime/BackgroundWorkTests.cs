/*
 * Checks that scenes can be built on other threads while games start and stop. Both tests load a
 * crowd of 300 recorders and a ServiceMaker, large enough for a build to take some time. One lets
 * real threads race over many short runs; the other holds a job back and runs it after its game
 * has ended.
 */
namespace Orvo.Tests.Engine;

public sealed class BackgroundWorkTests
{
    private const int Runs = 400;

    private static readonly string Crowd = string.Join(
        '\n',
        Enumerable
            .Range(0, 300)
            .Select(i => $"- {{ name: Extra{i}, components: [Recorder] }}")
            .Append("- { name: Maker, components: [ServiceMaker] }")
    );

    [Fact]
    public void TheRuntimeStartsAndStopsOftenWhileScenesAreBuiltOnOtherThreads()
    {
        for (var run = 0; run < Runs; run++)
        {
            // Each job runs as a started task, so even the first scene may not be open when With
            // returns; hence the loop below.
            var host = new HeadlessHost
            {
                StartWork = task => task.Start(),
                Content = { ["scenes/Next.yaml"] = Crowd },
            };
            using var game = TestGame.With(Crowd, host);
            while (Scenes.Active.Name != "Test")
                game.Step();
            game.Step();
            Assert.All(game.Get<ServiceMaker>("Maker").Steps, steps => Assert.True(steps > 0));

            // Half the runs stop while the next scene is still being built.
            Scenes.Load("Next", LoadMode.Single);
            // Odd runs skip this wait, so the game is disposed right after the load was asked for.
            while (run % 2 == 0 && Scenes.Active.Name != "Next")
                game.Step();
        }
    }

    [Fact]
    public void WorkLeftOverFromAnEndedRunNeverTouchesTheNextOne()
    {
        var first = new HeadlessHost { Content = { ["scenes/Next.yaml"] = Crowd } };
        using (TestGame.With("[]", first))
        {
            first.HeldWork = [];
            Scenes.Load("Next", LoadMode.Single);
        }

        // The list is static and may hold entries from earlier runs.
        ServiceMaker.BuiltFor.Clear();
        using var second = TestGame.With("[]", new HeadlessHost { Content = { ["scenes/Next.yaml"] = Crowd } });
        // The second game never loads its own Next, so an entry in BuiltFor could only come from
        // this late job.
        first.HeldWork.Dequeue()();
        second.Step();
        Assert.Empty(ServiceMaker.BuiltFor);
    }
}
