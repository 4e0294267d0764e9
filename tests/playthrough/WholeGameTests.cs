namespace Orvo.Tests.Playthrough;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData("WholeGame", false)]
    [InlineData("WholeGame-touch", true)]
    public void TheGameIsPlayedFromTheMenuToTheEndingAndBack(string runName, bool byTouch)
    {
        using var player = Player.Start(runName, byTouch: byTouch);
        SpeakerVoices.Watch(player);
        var roots = new List<WeakReference>();
        Scenes.Loaded += scene => roots.AddRange(scene.Roots.Select(root => new WeakReference(root)));

        player.Click("Choices/Play");
        Story.Play(player);

        // A first start has no settings to read.
        player.Game.Log.ExpectWarning("Cannot read any of global saves!");
        Assert.Empty(player.Game.Log.Warnings);

        // Whatever still refers to a destroyed object keeps the pictures of its whole scene in memory.
        player.Wait(1);
        GC.Collect();
        Assert.DoesNotContain(roots.Select(root => root.Target), root => root is SceneObject { IsDestroyed: true });
    }
}
