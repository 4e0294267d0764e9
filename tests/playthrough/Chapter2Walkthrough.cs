/*
 * Plays Chapter2 through four stages in order, from the search for the lens to the way on. The
 * stages take wrong turns on purpose and wait for a named state or variable after them, so that
 * the refusals are played as well as the solution.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter2Walkthrough : Walkthrough
{
    public override string Scene => "Chapter2";

    public override Stage[] Stages =>
        [
            new("Find the magnifying glass", FindTheLens),
            new("Lower the screen", LowerTheScreen),
            new("Dress Pinglet", DressPinglet),
            new("Walk on", player => player.Click("WayOn")),
        ];

    private static void FindTheLens(Player player)
    {
        // Poked just before his first tip, which comes 15 s into the search, he finishes his remark before it.
        player.WaitForState("Director", "FindTheLens");
        player.Wait(13.3);
        player.Click("Dorvik");
        player.Drag("Finder", (-1.7f, 1.8f));
        player.WaitForState("Search", "SayingFirstTip");
        player.Click("Cap");
    }

    private static void LowerTheScreen(Player player)
    {
        // The right scarf is offered too early and must be refused; DressPinglet offers it again
        // once the screen is down.
        player.Drag("ZigzagScarf", "Pinglet");
        player.WaitForState("Pinglet", "Refused");
        player.Drag("Boot", "LeftPan");
        // The boot on the left pan must draw the complaint before the weights go on and the boot
        // changes sides.
        player.WaitUntil(
            "Pinglet has complained",
            () => player.Game.VariableOf<bool>("Pinglet", "HasComplained").Value
        );
        player.Drag("Iron", "CentrePan");
        player.Drag("Teapot", "CentrePan");
        player.Drag("Boot", "RightPan");
    }

    private static void DressPinglet(Player player)
    {
        player.Drag("StripedScarf", "Pinglet");
        player.WaitForState("Pinglet", "TryingWrong");
        player.Drag("ZigzagScarf", "Pinglet");
    }
}
