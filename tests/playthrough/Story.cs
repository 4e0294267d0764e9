namespace Orvo.Tests.Playthrough;

/// <summary>All the walkthroughs, one after another.</summary>
public static class Story
{
    /// <summary>Plays every scene after the menu, once a new game has been asked for, and ends back in the menu.</summary>
    public static void Play(Player player)
    {
        var walkthroughs = typeof(Walkthrough)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
            .Select(type => (Walkthrough)Activator.CreateInstance(type)!)
            .ToDictionary(walkthrough => walkthrough.Scene);
        var scenes = Project.Current.Scenes.SkipWhile(scene => scene != "Menu").Skip(1).ToList();
        Assert.Empty(scenes.Except(walkthroughs.Keys));

        foreach (var scene in scenes)
            walkthroughs[scene].Play(player);
    }
}
