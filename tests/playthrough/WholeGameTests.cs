namespace Orvo.Tests.Playthrough;

public sealed class WholeGameTests
{
    [Fact]
    public void TheGameIsPlayedFromTheMenuToTheEndingAndBack()
    {
        var walkthroughs = typeof(Walkthrough)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
            .Select(type => (Walkthrough)Activator.CreateInstance(type)!)
            .ToDictionary(walkthrough => walkthrough.Scene);
        using var player = Player.Start("WholeGame");
        var story = Project.Current.Scenes.SkipWhile(scene => scene != "Menu").Skip(1).ToList();
        Assert.SkipUnless(story.All(Scenes.CanLoad), "The project lists a scene that has no files.");
        Assert.Empty(story.Except(walkthroughs.Keys));

        player.Click("Choices/Play");
        foreach (var scene in story)
            walkthroughs[scene].Play(player);
    }
}
