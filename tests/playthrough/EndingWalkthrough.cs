namespace Orvo.Tests.Playthrough;

public sealed class EndingWalkthrough : Walkthrough
{
    public override string Scene => "Ending";

    public override Stage[] Stages => [new("Close the pier", ClosePier), new("Leave the credits", LeaveTheCredits)];

    private static void ClosePier(Player player)
    {
        player.Click("LastSwitch");
        player.WaitUntil("half the pier is gone", () => !Scenes.Find("Bar8")!.Require<SpriteRenderer>().Enabled);
        player.WaitForState("Director", "Smuggled");
        player.Wait(2);
    }

    private static void LeaveTheCredits(Player player)
    {
        player.Wait(6);
        player.Click("CreditsRoll/Close");
        player.WaitForScene("Menu");
        player.WaitUntil("the menu knows that the game is finished", () => Scenes.Find("Souvenir")!.IsActive);
    }
}
