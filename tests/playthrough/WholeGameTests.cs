namespace Orvo.Tests.Playthrough;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData("WholeGame", false)]
    [InlineData("WholeGame-touch", true)]
    public void TheGameIsPlayedFromTheMenuToTheEndingAndBack(string runName, bool byTouch)
    {
        using var player = Player.Start(runName, byTouch: byTouch);
        player.Click("Choices/Play");
        Story.Play(player);

        // A first start has no settings to read.
        player.Game.Log.ExpectWarning("Cannot read any of global saves!");
        Assert.Empty(player.Game.Log.Warnings);
    }
}
