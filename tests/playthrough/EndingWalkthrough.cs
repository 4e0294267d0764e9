/*
 * Plays the scene Ending: the pier closes down, the credits are left by their close button, and
 * the menu must then treat the game as finished.
 */
namespace Orvo.Tests.Playthrough;

public sealed class EndingWalkthrough : Walkthrough
{
    public override string Scene => "Ending";

    public override Stage[] Stages => [new("Close the pier", ClosePier), new("Leave the credits", LeaveTheCredits)];

    private static void ClosePier(Player player)
    {
        player.Wait(2);
        player.Click("LastSwitch");
        // Bar8 losing its sprite stands for the halfway point; the stars are awaited after it.
        player.WaitUntil("half the pier is gone", () => !Scenes.Find("Bar8")!.Require<SpriteRenderer>().Enabled);
        player.WaitUntil("the stars come out", () => Scenes.Find("Constellation")!.IsActive);
        player.Wait(4);
    }

    private static void LeaveTheCredits(Player player)
    {
        player.Wait(30);
        player.Click("CreditsRoll/Close");
        player.WaitForScene("Menu");
        player.WaitUntil("the menu knows that the game is finished", () => Scenes.Find("Souvenir")!.IsActive);
        player.Wait(1);
        // Checked after the souvenir shows, when the menu has already taken in the finished game.
        Assert.False(Scenes.Find("Choices/Continue")!.IsActive, "a finished game has nothing to continue");
    }
}
