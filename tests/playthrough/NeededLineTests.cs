/*
 * Lets go of the lever early twice: once while its instruction is being spoken, when the line must
 * go on undisturbed, and once after it, when the short coaching line must answer. What the
 * narrator's panel shows is recorded on each frame in between.
 */
using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

/// <summary>A line that says how a puzzle works is heard to its end, whatever the player does while it plays.</summary>
public sealed class NeededLineTests
{
    [Fact]
    public void LettingGoOfTheLeverTooSoonLeavesItsLineWholeAndIsAnsweredOnceItIsSaid()
    {
        using var player = Player.Start("Lever", "Chapter1");
        player.WaitForScene("Chapter1");
        player.Click("TooDark");
        player.Click("Bell");
        var (asking, coaching) = (Text("Chap01_Lever"), Text("Chap01_LeverShort"));
        player.WaitUntil("the lever is asked for", () => Shown() == asking);
        // Recording starts once the line is up, so its first entry must be that line.
        var shown = new List<string?>();
        player.CheckEachFrame(() => shown.Add(Shown()));

        LetGoHalfway(player);
        player.WaitUntil("the line has been said", () => !SpeechController.Instance!.SpeechInProgress);

        Assert.Equal(asking, shown.Distinct().First());
        Assert.DoesNotContain(coaching, shown);
        // More than 60 frames of the line rule out one that vanished early without being replaced.
        Assert.True(shown.Count(text => text == asking) > 60, "the line that asks for the lever was cut short");

        LetGoHalfway(player);
        player.WaitUntil("the player is told how", () => Shown() == coaching);
    }

    private static void LetGoHalfway(Player player)
    {
        var (lever, contact) = (
            player.Game.Find("Lever").Transform.Position,
            player.Game.Find("Contact").Transform.Position
        );
        player.Press("Lever");
        // Stops at 30% of the height to the contact: from y = 0 towards 2, that is 0.6.
        player.MoveTo(new Vector2(lever.X, lever.Y + (contact.Y - lever.Y) * 0.3f));
        player.Release();
    }

    private static string Text(string key) => LocalizationManager.GetLocalizedText(key) ?? key;

    private static string? Shown() => OneVoice.Showing(SpeechController.Instance);
}
