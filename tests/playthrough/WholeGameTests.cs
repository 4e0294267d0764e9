namespace Orvo.Tests.Playthrough;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData("WholeGame", false)]
    [InlineData("WholeGame-touch", true)]
    public void TheGameIsPlayedFromTheMenuToTheEndingAndBack(string runName, bool byTouch)
    {
        var walkthroughs = typeof(Walkthrough)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
            .Select(type => (Walkthrough)Activator.CreateInstance(type)!)
            .ToDictionary(walkthrough => walkthrough.Scene);
        using var player = Player.Start(runName, byTouch: byTouch);
        var story = Project.Current.Scenes.SkipWhile(scene => scene != "Menu").Skip(1).ToList();
        Assert.Empty(story.Except(walkthroughs.Keys));

        player.Click("Choices/Play");
        foreach (var scene in story)
            walkthroughs[scene].Play(player);
    }
}
